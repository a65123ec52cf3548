namespace Kestro.Hotfix;

/// <summary>The parts of a hero's outfit.</summary>
public enum EnumPart
{
    Unknown,
    Weapon,
    Body,
    Head,
    WeaponGas,
    InbornGas,
}
