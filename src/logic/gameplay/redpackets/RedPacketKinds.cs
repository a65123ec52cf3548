/*
 * Derives a packet's mission id, title text and title sprite from the numbers that the server sent
 * in it. The three lookups switch on Kind, which reads mType, and nothing is stored, so a change
 * to the packet shows at the next read. The mission id may also need mFrist or the player's
 * sign-in day. A new RedPacketType needs an arm in each lookup, or it falls to the defaults: an
 * empty id, a plain title and no sprite.
 */
using Mission = Kestro.Hotfix.Constant.SdkCenterMission;

namespace Kestro.Hotfix;

/// <summary>What differs from one kind of red packet to another.</summary>
public static class RedPacketKinds
{
    /// <summary>
    /// mFrist has two meanings here. With mType 1, the value 1 picks the first-packet mission and
    /// other values the ordinary one; with mType 10 and mFrist 3, the 3 is formatted into the
    /// growth mission's id. A sign-in id takes its day from the player's profile, not from the
    /// packet, so it follows the profile at the time of reading.
    /// </summary>
    extension(RedPacketFormData packet)
    {
        // The cast does not check the number: a new, empty packet has mType 0, which names no kind
        // and so reaches the default arms.
        public RedPacketType Kind => (RedPacketType)packet.mType;

        /// <summary>The platform's mission under which the packet is credited; empty for an unknown kind.</summary>
        public string MissionId => packet.Kind switch
        {
            RedPacketType.PassLevel => packet.mFrist == 1 ? Mission.LevelRedBagFirst : Mission.LevelRedBag,
            RedPacketType.ContinuousRight => Mission.ComboRedBag,
            RedPacketType.Dial => Mission.LuckyDraw,
            RedPacketType.DialProgress => Mission.RollProgressRedBag,
            RedPacketType.SavePot => Mission.PigRedBag,
            RedPacketType.Move => Mission.FlyRedBage,
            RedPacketType.Sign => string.Format(Mission.Sign, PlayerService.Instance.UserData.SignInDay),
            RedPacketType.Tips => Mission.TipRedBag,
            RedPacketType.Official => Mission.OfficialRedBag,
            RedPacketType.LevelGrow => string.Format(Mission.GrowBag, packet.mFrist),
            RedPacketType.ClickRedPacket => Mission.ClickRedBag,
            _ => "",
        };

        /// <summary>What the player calls the packet, as its title reads.</summary>
        public string Name => packet.Kind switch
        {
            RedPacketType.PassLevel => "过关红包",
            RedPacketType.ContinuousRight => "连对红包",
            RedPacketType.Dial => "转盘红包",
            RedPacketType.DialProgress => "进度红包",
            RedPacketType.SavePot => "存钱罐红包",
            RedPacketType.Move => "飞天红包",
            RedPacketType.Sign => "签到红包",
            RedPacketType.Tips => "提示红包",
            RedPacketType.Official => "在线红包",
            RedPacketType.LevelGrow => "等级红包",
            RedPacketType.ClickRedPacket => "点点红包",
            _ => "红包",
        };

        /// <summary>The sprite path of the packet's title; null for a kind that has no screen.</summary>
        public string? TitleSprite => packet.Kind switch
        {
            RedPacketType.PassLevel => "RedPacketFormAtlas/GGHB_wb_02",
            RedPacketType.ContinuousRight => "RedPacketFormAtlas/HBWB_liandui",
            RedPacketType.Dial => "RedPacketFormAtlas/ZP_zhuanpanhongbao",
            RedPacketType.DialProgress => "RedPacketFormAtlas/HBWB_jindu",
            RedPacketType.SavePot => "RedPacketFormAtlas/HBWB_cunqianguan",
            RedPacketType.Move => "RedPacketFormAtlas/HB_yidonghongbao",
            RedPacketType.Sign => "RedPacketFormAtlas/QDHB_wb_qiandao",
            RedPacketType.Tips => "RedPacketFormAtlas/HBWB_tishi",
            RedPacketType.Official => "RedPacketFormAtlas/HBWB_guanfang",
            RedPacketType.LevelGrow => "RedPacketFormAtlas/HBWB_dengji",
            _ => null,
        };
    }
}
