namespace Kestro;

/// <summary>How an advertisement ended. It travels as the text "kind#status#placement###".</summary>
public readonly record struct AdResult(AdsType Type, CallBackStatus Status, string PlaceId)
{
    public static AdResult? Parse(string? text) =>
        text?.Split('#') is [var kind, var status, var placeId, ..]
        && int.TryParse(kind, out var type) && int.TryParse(status, out var code)
            ? new AdResult((AdsType)type, (CallBackStatus)code, placeId)
            : null;

    /// <summary>
    /// Hands the result to the platform component, which answers whoever asked for the advertisement.
    /// </summary>
    public void Send() => GameEntryBase.Platform.OnVideoAdReward(ToString());

    public override string ToString() => $"{(int)Type}#{(int)Status}#{PlaceId}###";
}
