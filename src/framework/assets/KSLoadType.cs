namespace Kestro;

/// <summary>The form in which data tables are loaded.</summary>
public enum KSLoadType
{
    Text = 0,
    Bytes = 1,
    OnlyTextInEditor = 2,
}
