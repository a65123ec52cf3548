/*
 * Groups named constants in nested static classes, so that callers write, for example,
 * Constant.Player.HeroSerialId. Nothing here runs or holds state. The values are consts, which are
 * compiled into the code that uses them, so an assembly that reads one must be rebuilt after a
 * change. The class is partial, which lets further groups join under the same name.
 */
namespace Kestro.Hotfix;

public static partial class Constant
{
    /// <summary>
    /// The ids are all different and must stay so, since two events with one number could not be
    /// told apart. They are not in numeric order: 6000 follows 30301.
    /// </summary>
    public static class EventId
    {
        public const int A_Event_Init = 10000;
        public const int A_Event_Att = 10100;
        public const int A_Event_Att2 = 10101;
        public const int A_Event_Collision = 10201;
        public const int A_Event_Hero_Collision = 20201;
        public const int A_Event_Enemy_Die = 30301;
        public const int A_Event_AddProp = 6000;
        public const int A_Event_AddBuff = 7000;
        public const int A_Event_AddEffect = 7001;
        public const int A_Event_RemoveBuff = 7100;
    }

    public static class EventKey
    {
        /// <summary>
        /// This key starts with a capital and the others do not, which matters wherever keys are
        /// compared exactly.
        /// </summary>
        public const string TriggerInfo = "TriggerInfo";
        public const string Position = "position";
        public const string IsHero = "isHero";
        public const string TargetId = "targetId";
        public const string TargetSkill = "targetSkill";
        public const string EffectId = "effectId";
    }

    /// <summary>Animation names, and the prefixes of numbered ones.</summary>
    public static class OrganismAction
    {
        public const string Wait = "wait_";
        public const string BeHurt = "unattack_";
        public const string Attack = "attack_";
        public const string Dead = "dead_";
        /// <summary>
        /// The numbered names repeat the prefixes above: Wait + "1" gives the same text as Wait1.
        /// Change a prefix and its numbered name together.
        /// </summary>
        public const string Wait1 = "wait_1";
        public const string BeHurt1 = "unattack_1";
        public const string Attack1 = "attack_1";
        public const string Dead1 = "dead_1";
    }

    /// <summary>
    /// These ids and the serial ids in Player are negative and do not overlap: -1 and -2 here, -10
    /// to -5 there.
    /// </summary>
    public static class EntitySerialId
    {
        public const int NewSceneObject = -1;
        public const int Ball = -2;
    }

    public static class Player
    {
        public const int EnemySerialId = -10;
        public const int PetSerialId = -9;
        public const int ShadowAttackSerialId = -8;
        public const int ClickGodSerialId = -7;
        public const int AltarSerialId = -6;
        public const int HeroSerialId = -5;
        public const int BossBattleTime = 30;
        public const int DefaultAreaID = 1;
        public const string RecoverTime = "RecoverTime";
        public const string AllData = "AllData";
    }

    public static class UI
    {
        public const int NormalDiamondNum1 = 1;
        public const int NormalDiamondNum2 = 2;
        public const int VideoDiamondMultiple = 5;
        public const int VideoDiamondNum = 20;
        public const float VideoCountDown = 10f;
        public const string UFOSkillEndTime = "UFOSkillEndTime";
        public const string UFOSkill = "UFOSkill";
        public const string IsGuide = "IsGuide";
        public const float SlotsStartTime = 2f;
        public const float SlotsStartIntervalTime = 0.8f;
        public const float SlotsFinishTime = 0.8f;
        public const int SnatchTreasureSpeed = 4;
        public const float SnatchTreasureMaxSpeed = 0.1f;
        public const float SnatchTreasureMinSpeed = 0.02f;
        public const int SnatchTreasureRegularlyLaps = 1;
    }
}
