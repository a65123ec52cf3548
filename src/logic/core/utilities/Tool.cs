namespace Kestro.Hotfix;

/// <summary>Small helpers for JSON, time texts and chance.</summary>
public static class Tool
{
    private const int ReviewAreaId = 19999;

    public static bool IsReviewAreaId => NetData.AreaId == ReviewAreaId;

    public static T? DeSerialize<T>(string? text) => string.IsNullOrEmpty(text) ? default : MemberJson.Read<T>(text);

    public static string Serialize(object? value) => value is null ? "" : MemberJson.Write(value);

    /// <summary>Seconds as "01:02:05".</summary>
    public static string FormatTime(int second) => $"{second / 3600:D2}:{FormatTime1(second)}";

    /// <summary>Seconds as "02:05", without the hours.</summary>
    public static string FormatTime1(int second) => $"{second % 3600 / 60:D2}:{second % 60:D2}";

    /// <summary>Unix seconds as month, day and hour.</summary>
    public static string FormatTime2(long second) => $"{GMTimeUtils.GetDateTime(second):MM月dd日HH时}";

    /// <summary>The whole seconds in that many milliseconds.</summary>
    public static float MillisecondSeconds(int millisecond) => millisecond / 1000;

    /// <summary>An index, each as likely as its weight.</summary>
    public static int Random(int[] weights) => IndexAt(weights, Rng.Range(0, weights.Sum()));

    /// <inheritdoc cref="Random(int[])"/>
    public static int Random(float[] weights) => IndexAt(weights, weights.Sum() * Rng.Value);

    public static int SameProbability(int count) => Random([.. Enumerable.Repeat(10, count)]);

    /// <summary>Three different indexes below the count.</summary>
    public static List<int>? SameProbability1(int count) => MyRandom([.. Enumerable.Range(0, count)], 3);

    /// <summary>That many entries in random order, none taken twice; null when there are not enough.</summary>
    public static List<int>? MyRandom(List<int> nums, int count)
    {
        if (count > nums.Count)
        {
            GMDebug.LogError("要取的个数大于数组长度！");
            return null;
        }

        var (remaining, drawn) = (nums.ToList(), new List<int>());
        while (drawn.Count < count)
        {
            var position = Rng.Range(0, remaining.Count);
            drawn.Add(remaining[position]);
            remaining.RemoveAt(position);
        }

        return drawn;
    }

    private static int IndexAt<T>(T[] weights, T threshold) where T : INumber<T>
    {
        var (index, sum) = (0, T.Zero);
        while (index < weights.Length - 1 && (sum += weights[index]) <= threshold)
            index++;
        return index;
    }
}
