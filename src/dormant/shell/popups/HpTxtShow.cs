namespace Kestro;

/// <summary>Shows the damage that an enemy takes, and tells the battle view of it.</summary>
public sealed class HpTxtShow : Component
{
    private const int NumberLayer = 20201;

    public void SetData(BindBigNum HurtNum)
    {
        GameEntry.BloodNum.ShowBloodNum(HurtNum.Show(isCurrency: true, isArticle: false), crit: false, NumberLayer);
        GameEntryBase.Event.Fire(this, new EnemyEventArgs(EnemyEventType.UnattackUI, HurtNum));
    }
}
