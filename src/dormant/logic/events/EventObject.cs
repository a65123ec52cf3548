/*
 * Collects event names as constant strings. START, COMPLETE and FRAME_EVENT take their text from
 * ArmatureEvent and follow any change there, while the others are spelled out here.
 */
namespace Kestro.Hotfix;

/// <summary>The names of the events of skeletal animations.</summary>
public sealed class EventObject
{
    public const string START = ArmatureEvent.Start;
    public const string LOOP_COMPLETE = "loopComplete";
    public const string COMPLETE = ArmatureEvent.Complete;
    public const string FADE_IN = "fadeIn";
    public const string FADE_IN_COMPLETE = "fadeInComplete";
    public const string FADE_OUT = "fadeOut";
    public const string FADE_OUT_COMPLETE = "fadeOutComplete";
    public const string FRAME_EVENT = ArmatureEvent.Frame;
    public const string SOUND_EVENT = "soundEvent";
}
