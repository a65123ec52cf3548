namespace Kestro;

/// <summary>The release channel. A member's name is a folder in the address of the build information.</summary>
public enum UrlType
{
    BuildInfoTest = 1,
    BuildInfoFormal = 2,
    BuildInfoFormalAB = 3,
    BuildInfoFormal2 = 4,
}
