namespace Kestro.Sdk;

/// <summary>The real-name page. What is typed here lives in its two fields only, and goes with them.</summary>
public sealed class RealNameDialog : SdkScreen
{
    // No region has the code 990000, so this is nobody's number.
    private const string SampleName = "王小明", SampleNumber = "990000200001010012";

    public InputField FullName { get; set; } = null!;
    public InputField Number { get; set; } = null!;
    public Text Problem { get; set; } = null!;

    /// <summary>Null unless the page was closed by passing the check.</summary>
    internal AgeBand? Result { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        FullName.Changed += _ => Problem.Value = "";
        Number.Changed += _ => Problem.Value = "";
        OnTap("Panel/Buttons/Sample", () => (FullName.Value, Number.Value) = (SampleName, SampleNumber));
        OnTap("Panel/Buttons/Submit", Submit);
    }

    private void Submit()
    {
        var today = DateOnly.FromDateTime(Device.Clock.GetUtcNow().ToOffset(TimeSpan.FromHours(8)).DateTime);
        if (!Identity.IsName(FullName.Value.Trim()))
            Problem.Value = "请输入两个字以上的中文姓名";
        else if ((Result = Identity.BandOf(Number.Value.Trim(), today)) is null)
            Problem.Value = "号码有误，请核对出生日期和最后一位";
        else
            Close();
    }
}
