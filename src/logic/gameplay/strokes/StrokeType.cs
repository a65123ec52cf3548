namespace Kestro.Hotfix;

/// <summary>The shapes of stroke that a level can ask for. The word table stores these numbers.</summary>
public enum StrokeType
{
    /// <summary>点, a dot.</summary>
    Dian = 1,

    /// <summary>横, horizontal.</summary>
    Heng = 2,

    /// <summary>竖, vertical.</summary>
    Shu = 3,

    /// <summary>撇, falling to the left.</summary>
    Pie = 4,

    /// <summary>捺, falling to the right.</summary>
    Na = 5,

    /// <summary>竖钩, vertical with a hook up and to the left.</summary>
    ShuGou = 6,

    /// <summary>横钩, horizontal with a hook down and to the left.</summary>
    HengGou = 7,

    /// <summary>提, rising.</summary>
    Ti = 8,
}
