namespace Kestro.Hotfix;

/// <summary>One withdrawal in the list of records.</summary>
/// <param name="NameType">Its status, in words.</param>
/// <param name="Cost">Its amount in yuan.</param>
/// <param name="Time">The day on which it was asked for.</param>
public sealed record GetCashRecordItem(int Index, int ID, string NameType, double Cost, string Time)
{
    /// <summary>Fills a row. The list hands its rows round as it scrolls, so none is kept.</summary>
    public void OnShow(SceneObject row)
    {
        row.Require<Text>("Text_Name").Value = NameType;
        row.Require<Text>("Text_Cost").Value = $"提现{Cost.ToText()}元";
        row.Require<Text>("Text_Time").Value = Time;
    }
}
