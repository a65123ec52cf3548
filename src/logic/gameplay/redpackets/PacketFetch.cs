namespace Kestro.Hotfix;

/// <summary>
/// The packet that a screen asks the server for as it opens, and offers for a video. A tap before it has come asks
/// again, but never while an ask is under way: on a slow network each tap would queue one more request.
/// </summary>
public sealed class PacketFetch(RedPacketType type)
{
    private bool isAsking;

    /// <summary>Hears every reply to an ask, after <see cref="Packet"/> has taken in a success.</summary>
    public event Action<CallBackStatus, object?>? Replied;

    /// <summary>
    /// The first packet that the server granted; null until it has. A later answer to a repeated ask must not change
    /// what a video under way pays.
    /// </summary>
    public RedPacketFormData? Packet { get; private set; }

    /// <summary>Forgets the packet of an earlier opening, and asks for one.</summary>
    public void Renew()
    {
        Packet = null;
        Ask();
    }

    /// <summary>Asks for the packet, unless an ask is under way.</summary>
    public void Ask()
    {
        if (isAsking)
            return;
        isAsking = true;
        RedPacketService.Instance.ShowRedPacket(type, (status, reply) =>
        {
            isAsking = false;
            if (status == CallBackStatus.CALL_SUCCESS)
                Packet ??= RedPacketFormData.From(reply);
            Replied?.Invoke(status, reply);
        });
    }
}
