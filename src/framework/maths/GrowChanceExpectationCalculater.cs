/*
 * Turns three rate texts into the mean number of attempts up to the first success, and logs it
 * with its reciprocal. CalculateExpectation parses the texts into the rate properties, which
 * ExpectedAttempts then reads, so parsing must come first. MaxCaculateTimes bounds the sum; at 0
 * the result is 0.
 */
using System.Globalization;

namespace Kestro;

/// <summary>A designer's tool: how many attempts a success takes when its chance grows after every failure.</summary>
public sealed class GrowChanceExpectationCalculater : Component
{
    public string SGrowRate { get; set; } = "";
    public string SMinRate { get; set; } = "";
    public string SMaxRate { get; set; } = "";
    public uint MaxCaculateTimes { get; set; }

    public decimal GrowRate { get; private set; }
    public decimal MinRate { get; private set; }
    public decimal MaxRate { get; private set; }
    public decimal Expectation { get; private set; }
    public string SExpectation { get; private set; } = "";

    /// <summary>Leaves the last result standing when one of the three texts is not a number.</summary>
    public void CalculateExpectation()
    {
        if (!Read(SGrowRate, rate => GrowRate = rate)
            || !Read(SMinRate, rate => MinRate = rate)
            || !Read(SMaxRate, rate => MaxRate = Math.Min(rate, 1)))
        {
            return;
        }

        Expectation = ExpectedAttempts();
        SExpectation = Expectation.ToString("0.############################", CultureInfo.InvariantCulture);
        Log.Info($"期望次数:{SExpectation}");
        Log.Info($"期望概率:{(Expectation == 0 ? 0 : 1 / Expectation)}");
    }

    private static bool Read(string text, Action<decimal> store)
    {
        var isNumber = decimal.TryParse(text, CultureInfo.InvariantCulture, out var rate);
        // A failed parse stores 0, so a bad text still overwrites its rate.
        store(rate);
        return isNumber;
    }

    private decimal ExpectedAttempts()
    {
        var (expected, stillFailing) = (0m, 1m);
        for (var attempt = 0u; attempt < MaxCaculateTimes && stillFailing > 0; attempt++)
        {
            var rate = Math.Min(MinRate + GrowRate * attempt, MaxRate);
            // Minimum 0.5, growth 0.5 and cap 1 add 1 * 0.5 * 1, then 2 * 1 * 0.5, which makes 1.5
            // and leaves no chance of failure.
            expected += (attempt + 1) * rate * stillFailing;
            stillFailing *= 1 - rate;
        }

        return expected;
    }
}
