/*
 * Turns a track into the bytes of an Ogg Vorbis file, built in memory. Encode queues three header
 * packets, then feeds the samples in blocks. After each block WritePackets drains the encoder into
 * the Ogg stream, and WritePages appends the pages that are ready. One stream and one file serve
 * the whole run, so the order of calls is the order of the bytes.
 */
using OggVorbisEncoder;

namespace Kestro.Sounds;

internal static class Ogg
{
    // At 0.4 the encoder writes mono files that no decoder reads.
    private const float Quality = 0.5f;
    private const int Block = 1024;

    public static byte[] Encode(Track track)
    {
        var info = VorbisInfo.InitVariableBitRate(track.Channels.Length, Track.Rate, Quality);
        var (pages, file) = (new OggStream(serialNumber: 1), new MemoryStream());
        pages.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        pages.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        pages.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        // Forced out now because Vorbis audio must begin on a fresh page.
        WritePages(pages, file, force: true);

        // The encoder swallows its first block. It gets the track's end, which is what precedes the start of a loop.
        var encoder = ProcessingState.Create(info);
        encoder.WriteData(track.Channels, Block, track.Length - Block);
        for (var at = 0; at < track.Length; at += Block)
        {
            // The last block may be short: 2500 samples go in as 1024, 1024 and 452.
            encoder.WriteData(track.Channels, Math.Min(Block, track.Length - at), at);
            WritePackets(encoder, pages, file);
        }

        encoder.WriteEndOfStream();
        WritePackets(encoder, pages, file);
        WritePages(pages, file, force: true);
        return file.ToArray();
    }

    private static void WritePackets(ProcessingState encoder, OggStream pages, Stream file)
    {
        while (!pages.Finished && encoder.PacketOut(out var packet))
        {
            pages.PacketIn(packet);
            WritePages(pages, file, force: false);
        }
    }

    private static void WritePages(OggStream pages, Stream file, bool force)
    {
        while (pages.PageOut(out var page, force))
        {
            file.Write(page.Header);
            file.Write(page.Body);
        }
    }
}
