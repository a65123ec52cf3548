namespace Kestro;

public static class BindTempPropertyDao
{
    /// <summary>Does nothing: properties reach <see cref="TempPropertyDao"/> as notifications.</summary>
    public static void PushTempPropertys(List<string> allProp, Dictionary<int, List<string>> props) { }
}
