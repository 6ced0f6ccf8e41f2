/*
 * Fills one flat object with the look of a skill, taken from the child elements of one XML item.
 * Parse hands the item to four group parsers in turn and then reads the last number itself. They
 * go through Text and Number, so a missing child throws, while a child whose text is no number
 * quietly becomes 0. Values land in the fields one by one, so an exception leaves those read
 * earlier in place. ParseInt and ParseFloat keep no state and serve BuffConfig as well.
 */
using System.Globalization;
using System.Xml.Linq;

namespace SkillMaker;

/// <summary>How one skill looks: its cast, its projectile and its hit. The scripts give the values meaning.</summary>
[ExposedAll]
public sealed class EffectConfig
{
    /// <summary>
    /// Read as a float, which holds each whole number exactly only up to 16,777,216: an id of
    /// 16777217 would load as 16777216.
    /// </summary>
    public float Id;
    public string SkillName = "";
    public string Model = "";
    /// <summary>
    /// Kept as raw text, as is the next field, so nothing is converted or checked on loading.
    /// </summary>
    public string FormationScrCnt = "";
    public string FormationDstCnt = "";
    public string Animation = "";
    public float AttackTotalTime;
    public float AttackDoTime;
    public string ActTurning = "";
    public string StartSound = "";
    public string HitSound = "";

    public float Speed;
    public float Gravity;
    public string PathType = "";
    public string FlyEffect = "";
    public string FlySingleOrMass = "";
    public float WeaponStartPositionX;
    public float WeaponStartPositionY;
    public float WeaponStartPositionZ;
    public float WeaponEndPositionX;
    public float WeaponEndPositionY;
    public float WeaponEndPositionZ;

    public float HitBone;
    public float HitEffectOffsetX;
    public float HitEffectOffsetY;
    public float HitEffectOffsetZ;
    public string HitEffect = "";
    public string HitSingleOrMass = "";
    public string EndEffect = "";

    public string StartSingleOrMass = "";

    /// <summary>
    /// Three numbered slots follow with the same eight fields each. The digit that ends a field's
    /// name also ends its element's name, so a further slot needs new fields here and matching
    /// reads in ParseStartEffects.
    /// </summary>
    public string StartEffectName0 = "";
    public string BoneName0 = "";
    public float FollowPoint0;
    public float StartDelay0;
    public float SurvivalTime0;
    public float StartPositionX0;
    public float StartPositionY0;
    public float StartPositionZ0;

    public string StartEffectName1 = "";
    public string BoneName1 = "";
    public float FollowPoint1;
    public float StartDelay1;
    public float SurvivalTime1;
    public float StartPositionX1;
    public float StartPositionY1;
    public float StartPositionZ1;

    public string StartEffectName2 = "";
    public string BoneName2 = "";
    public float FollowPoint2;
    public float StartDelay2;
    public float SurvivalTime2;
    public float StartPositionX2;
    public float StartPositionY2;
    public float StartPositionZ2;

    // The four settings of the shake are not read from the file.
    public bool ShakeCamera;
    /// <summary>
    /// Parsing leaves these as they were: false and 0 on a new object, or earlier values on one
    /// that is parsed again.
    /// </summary>
    public float ShakeDelay;
    public float ShakeDuration;
    public int ShakePower;

    public int SpecialMonsterGID;

    /// <summary>0 for a text that is no whole number.</summary>
    [NotExposed]
    public static int ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : 0;

    /// <summary>0 for a text that is no number. The decimal mark is the point, and there is no other mark.</summary>
    [NotExposed]
    public static float ParseFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : 0;

    /// <exception cref="ContentException">The item lacks a field.</exception>
    [NotExposed]
    public void Parse(XElement item)
    {
        // Children are found by name, so their order in the file is free. The order of these calls
        // decides only which missing child is reported first.
        ParseCast(item);
        ParseFlight(item);
        ParseHit(item);
        ParseStartEffects(item);
        // Read as an int, so digits above 16,777,216 stay exact, but "12.5" or "3000000000" gives
        // 0.
        SpecialMonsterGID = ParseInt(Text(item, "specialMonsterGID"));
    }

    /// <summary>
    /// Names match by case, and the first of several children with the same name wins. An empty
    /// element gives an empty text, not an error.
    /// </summary>
    private static string Text(XElement item, string field) => item.Required(field).Value;

    /// <summary>
    /// "1.5" gives 1.5, but "1,5" and an empty element give 0, which can't be told from a 0 that
    /// was written in the file.
    /// </summary>
    private static float Number(XElement item, string field) => ParseFloat(Text(item, field));

    private void ParseCast(XElement item)
    {
        Id = Number(item, "id");
        SkillName = Text(item, "skillName");
        Model = Text(item, "model");
        FormationScrCnt = Text(item, "formationScrCnt");
        FormationDstCnt = Text(item, "formationDstCnt");
        Animation = Text(item, "animation");
        AttackTotalTime = Number(item, "attackTotalTime");
        AttackDoTime = Number(item, "attackDoTime");
        ActTurning = Text(item, "actTurning");
        StartSound = Text(item, "startSound");
        // Read with the cast, so its absence is reported before that of any flight or hit field.
        HitSound = Text(item, "hitSound");
    }

    private void ParseFlight(XElement item)
    {
        Speed = Number(item, "speed");
        Gravity = Number(item, "gravity");
        PathType = Text(item, "pathType");
        FlyEffect = Text(item, "flyEffect");
        FlySingleOrMass = Text(item, "flySingleOrMass");
        WeaponStartPositionX = Number(item, "weaponStartPositionX");
        WeaponStartPositionY = Number(item, "weaponStartPositionY");
        WeaponStartPositionZ = Number(item, "weaponStartPositionZ");
        WeaponEndPositionX = Number(item, "weaponEndPositionX");
        WeaponEndPositionY = Number(item, "weaponEndPositionY");
        WeaponEndPositionZ = Number(item, "weaponEndPositionZ");
    }

    private void ParseHit(XElement item)
    {
        HitBone = Number(item, "hitBone");
        HitEffectOffsetX = Number(item, "hitEffectOffsetX");
        HitEffectOffsetY = Number(item, "hitEffectOffsetY");
        HitEffectOffsetZ = Number(item, "hitEffectOffsetZ");
        HitEffect = Text(item, "hitEffect");
        HitSingleOrMass = Text(item, "hitSingleOrMass");
        EndEffect = Text(item, "endEffect");
    }

    private void ParseStartEffects(XElement item)
    {
        // Has no slot number, so the item holds one value beside its three slots.
        StartSingleOrMass = Text(item, "startSingleOrMass");

        StartEffectName0 = Text(item, "startEffectName0");
        BoneName0 = Text(item, "boneName0");
        FollowPoint0 = Number(item, "followPoint0");
        StartDelay0 = Number(item, "startDelay0");
        SurvivalTime0 = Number(item, "survivalTime0");
        StartPositionX0 = Number(item, "startPositionX0");
        StartPositionY0 = Number(item, "startPositionY0");
        StartPositionZ0 = Number(item, "startPositionZ0");

        // Every slot's elements must be present, even if they are empty. A wrong digit on either
        // side would still compile and load, with one slot taking another's value.
        StartEffectName1 = Text(item, "startEffectName1");
        BoneName1 = Text(item, "boneName1");
        FollowPoint1 = Number(item, "followPoint1");
        StartDelay1 = Number(item, "startDelay1");
        SurvivalTime1 = Number(item, "survivalTime1");
        StartPositionX1 = Number(item, "startPositionX1");
        StartPositionY1 = Number(item, "startPositionY1");
        StartPositionZ1 = Number(item, "startPositionZ1");

        StartEffectName2 = Text(item, "startEffectName2");
        BoneName2 = Text(item, "boneName2");
        FollowPoint2 = Number(item, "followPoint2");
        StartDelay2 = Number(item, "startDelay2");
        SurvivalTime2 = Number(item, "survivalTime2");
        StartPositionX2 = Number(item, "startPositionX2");
        StartPositionY2 = Number(item, "startPositionY2");
        StartPositionZ2 = Number(item, "startPositionZ2");
    }
}
