/*
 * Gives each of the player's records the key under which it is stored, and gathers those keys in
 * one list. The list is filled by reflection: it takes the public static fields, keeps the
 * constants and reads their values, so a new public constant joins it with no further step. The
 * list itself is readonly but not a constant, so the filter leaves it out. Each public constant
 * here must be a string, since the cast would otherwise throw while the class is initialised and
 * make the list unusable.
 */
namespace VL2;

/// <summary>The names under which the player's records are stored.</summary>
public static class PlayerLocalDatakey
{
    /// <summary>Every name of this list: a store that the game has written holds some of them.</summary>
    public static readonly IReadOnlyList<string> All = [.. typeof(PlayerLocalDatakey)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(field => field.IsLiteral)
        .Select(field => (string)field.GetRawConstantValue()!)];

    /// <summary>
    /// With nameof the constant's own name is the stored key. Renaming such a constant therefore
    /// changes the key, and a record already written under the old name is no longer found.
    /// </summary>
    public const string APPLAUNCHCOUNT = nameof(APPLAUNCHCOUNT);
    public const string APPLAUNCHTIME = nameof(APPLAUNCHTIME);
    public const string APPFIRSTLAUNCHTIME = nameof(APPFIRSTLAUNCHTIME);
    public const string POWERCDSTART = nameof(POWERCDSTART);
    public const string SHOWTUTORIAL = nameof(SHOWTUTORIAL);
    public const string SHOWTUTORIALTIPS = nameof(SHOWTUTORIALTIPS);
    /// <summary>
    /// The spelling, without an R after PLAYE, is part of the stored key; correcting it would lose
    /// sight of records that exist.
    /// </summary>
    public const string PLAYEGOODSDATA = nameof(PLAYEGOODSDATA);
    /// <summary>
    /// A separate record from PLAYEGOODSDATA: the keys differ by more than SYN, so neither can be
    /// derived from the other.
    /// </summary>
    public const string PLAYERSYNGOODSDATA = nameof(PLAYERSYNGOODSDATA);
    public const string PLAYERSYNLOGDATA = nameof(PLAYERSYNLOGDATA);
    public const string PLAYERSYNLEVELDATA = nameof(PLAYERSYNLEVELDATA);
    public const string PLAYERUSEPOWERNUM = nameof(PLAYERUSEPOWERNUM);
    /// <summary>
    /// A literal, not nameof: the key ends in "New", so looking in a store for the constant's name
    /// finds nothing. The constant can be renamed freely as long as the string stays.
    /// </summary>
    public const string GAMECLOULDCONFIG = "GAMECLOULDCONFIGNew";
    public const string PLAYERLEVELRESETTIME = nameof(PLAYERLEVELRESETTIME);
    public const string PLAYERLEVELTARGETSDATA = nameof(PLAYERLEVELTARGETSDATA);
    public const string AFREPORTRETENTION = nameof(AFREPORTRETENTION);
    public const string MUSICINSTRUMENTADTIME = nameof(MUSICINSTRUMENTADTIME);
    public const string SHOPFREEADRESETTIME = nameof(SHOPFREEADRESETTIME);
    public const string SHOPFREEADTODAYSHOWCOUNT = nameof(SHOPFREEADTODAYSHOWCOUNT);
    public const string SHOPBUYCOUNT = nameof(SHOPBUYCOUNT);
    public const string SHOPRESETTIME = nameof(SHOPRESETTIME);
    public const string NEEDQUICKENTERLEVELONE = nameof(NEEDQUICKENTERLEVELONE);
    public const string PLAYERENTERLEVELTOTALNUM = nameof(PLAYERENTERLEVELTOTALNUM);
    public const string PLAYEROPENGETGOODSFORMNUM = nameof(PLAYEROPENGETGOODSFORMNUM);
    public const string PLAYERRECORDDATA = nameof(PLAYERRECORDDATA);
    public const string PLAYERASSERTDATA = nameof(PLAYERASSERTDATA);
    public const string PLAYERFINISHLEVELNUM = nameof(PLAYERFINISHLEVELNUM);
    public const string PLAYERLOCALSEQUENCELOGINDATA = nameof(PLAYERLOCALSEQUENCELOGINDATA);
    /// <summary>
    /// The underscore is stored too, as nameof copies the name exactly.
    /// </summary>
    public const string PLAYERPLAYINLEVLE_TOTALTIME = nameof(PLAYERPLAYINLEVLE_TOTALTIME);
    public const string PLAYERGIFTPACKAGEDATA = nameof(PLAYERGIFTPACKAGEDATA);
    public const string PLAYERTUTORIALGLOABLEDATA = nameof(PLAYERTUTORIALGLOABLEDATA);
    public const string PLAYERLOCALMOTIVATEAWARDDATA = nameof(PLAYERLOCALMOTIVATEAWARDDATA);
    public const string PLAYERLOCALCOMMONDATA = nameof(PLAYERLOCALCOMMONDATA);
    public const string PLAYERLASTENTELEVELDATA = nameof(PLAYERLASTENTELEVELDATA);
    public const string PLAYERLOCALLEVELSERIESDATA = nameof(PLAYERLOCALLEVELSERIESDATA);
    public const string PLAYERLOCALVIDEOAWARD = nameof(PLAYERLOCALVIDEOAWARD);
    public const string APPLASTVERSION = nameof(APPLASTVERSION);
    public const string ADKEYCDSTAMP = nameof(ADKEYCDSTAMP);
    public const string ADPOWERCDSTAMP = nameof(ADPOWERCDSTAMP);
    public const string PLAYERLOCALPROPERTYDATA = nameof(PLAYERLOCALPROPERTYDATA);
    public const string PLAYERLOCALINSTRUMENTDATA = nameof(PLAYERLOCALINSTRUMENTDATA);
    public const string PLAYERLOCALINSTRUMENTPRODUCTSTAMPDATA = nameof(PLAYERLOCALINSTRUMENTPRODUCTSTAMPDATA);
    public const string PLAYERSYNPROPERTYDATA = nameof(PLAYERSYNPROPERTYDATA);
    public const string PLAYERSYNINSTRUMENTDATA = nameof(PLAYERSYNINSTRUMENTDATA);
    /// <summary>
    /// Has a Y before DATA that PLAYERSYNMESSIONDATA lacks; both spellings are live keys and must
    /// stay as they are.
    /// </summary>
    public const string PLAYERLOCALMESSIONYDATA = nameof(PLAYERLOCALMESSIONYDATA);
    public const string PLAYERSYNMESSIONDATA = nameof(PLAYERSYNMESSIONDATA);
    public const string INSTRUMENTPRODUCTSPEEDUPTIMESTAMP = nameof(INSTRUMENTPRODUCTSPEEDUPTIMESTAMP);
    public const string EXCHANGESTOREDATA = nameof(EXCHANGESTOREDATA);
    public const string PLAYERLOCALCOOLPLAYPACKAGE = nameof(PLAYERLOCALCOOLPLAYPACKAGE);
    /// <summary>
    /// The key has no underscores although the constant has. Turning this into nameof would give
    /// "LUCKY_TURNTABLE_DATA", a different key. A literal must also be checked by hand against the
    /// other keys, because two constants with one value would share one record.
    /// </summary>
    public const string LUCKY_TURNTABLE_DATA = "LUCKYTURNTABLEDATA";
}
