namespace Kestro.Hotfix;

/// <summary>Every data-access object made so far, so that all can forget the present player at once.</summary>
public static class ResetDataList
{
    public static List<IBaseDao> singtonList { get; } = [];

    public static void Reset()
    {
        // By index, because a reset may bring another object into being.
        for (var i = 0; i < singtonList.Count; i++)
            singtonList[i].RstData();
    }
}
