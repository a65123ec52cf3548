namespace Kestro;

/// <summary>The quality level that each known device starts with.</summary>
public sealed class DeviceModelConfig
{
    public List<DeviceModel> DeviceModels { get; set; } = [];

    public DeviceModel[] GetDeviceModels() => [.. DeviceModels];

    public void NewDeviceModel() => DeviceModels.Add(new DeviceModel());

    public void RemoveDeviceModelAt(int index) => DeviceModels.RemoveAt(index);

    public QualityLevelType GetDefaultQualityLevel() =>
        DeviceModels.Find(model => model.ModelName == Device.Model)?.QualityLevel ?? QualityLevelType.Fastest;
}
