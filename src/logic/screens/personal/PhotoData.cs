namespace Kestro;

public enum PhotoType
{
    OneWatermelon,
    TwoWatermelon,
    Combo,
    Random,
    StageModePass,
}

/// <summary>What the photo card is opened with.</summary>
public sealed record PhotoData(string photoName, PhotoType photoType);
