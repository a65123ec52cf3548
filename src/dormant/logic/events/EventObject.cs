namespace Kestro.Hotfix;

/// <summary>The names of the events that a skeletal animation raises.</summary>
public sealed class EventObject
{
    public const string START = "start";
    public const string LOOP_COMPLETE = "loopComplete";
    public const string COMPLETE = "complete";
    public const string FADE_IN = "fadeIn";
    public const string FADE_IN_COMPLETE = "fadeInComplete";
    public const string FADE_OUT = "fadeOut";
    public const string FADE_OUT_COMPLETE = "fadeOutComplete";
    public const string FRAME_EVENT = "frameEvent";
    public const string SOUND_EVENT = "soundEvent";
}
