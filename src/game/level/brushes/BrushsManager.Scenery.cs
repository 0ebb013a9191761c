/*
 * Lists the brushes of two families, midground scenery and groups, each in a BrushTable of its
 * own. Ids are unique only within a table, so 1 is a midground in one and a rotating platform's
 * group in the other. Both methods build a new table on each call, giving folders and names first
 * because the class calls turn them into finished paths.
 */
namespace VL2;

public static partial class BrushsManager
{
    /// <summary>
    /// Folder runs do not always follow the numbering: 80 and 82 lie under Level1, but 81 gives
    /// "Base/Levels/Level2/Brushes/Midground/NormalMidground_81". Ids 68 and 319 share one template
    /// and one class. Every UnrecycleMidground id has a name, so moving one to another class leaves
    /// its path unchanged; moving an unnamed id changes the template that it loads.
    /// </summary>
    private static BrushTable Midgrounds() => new BrushTable()
        .Folder("Base/Levels/Level2/Brushes/Midground", 1..11, 13, 15..17, 19..20, 23..27, 29..31, 34..39, 41..46, 81)
        .Folder("Base/Levels/Level1/Brushes/Midground", 47, 56..76, 78..80, 82, 300..339)
        .Folder("Base/Levels/Level5/Brushes/Midground", 401..402)
        .Folder("Base/Levels/LightMap/Brush/Midground/Level1", 501..508, 512..515, 520, 522..527)
        .Folder("Base/Levels/Fantasia_Jazz/Brushes/Midground", 1000..1010, 1101..1102)
        .Folder("Base/Levels/Samurai/Brushes/Midground", 1501)
        .Name("AiJi_shamo", 1)
        .Name("AiJi_Shamo_stone01", 2)
        .Name("AiJi_Redsea_Midground_shatan", 34)
        .Name("Midground_Shamo_Matou", 37)
        .Name("AiJi_Redsea_Midground_NiLuoHe", 44)
        .Name("AiJi_shamo_start", 45)
        .Name("AiJi_Redsea_Shatan", 46)
        .Name("XiaoZhen_ShiQiang03", 68, 319)
        .Name("XiaoZhen_Star_CaoDi", 75)
        .Name("AiJi_gongdi_01", 501)
        .Name("AiJi_shamo_01", 506)
        .Name("AiJi_shamo_02", 507)
        .Name("AiJi_shamo_xianjie1", 514)
        .Name("AiJi_shamo_xianjie2", 515)
        .Name("AiJi_shamo_xianjie3", 522)
        .Name("AiJi_shamo_xiapo", 523)
        .Name("AiJi_shamo_03", 525)
        .Name("Background_end", 526)
        .Name("Jazz_Midground_Gu", 1101)
        .Name("Jazz_Midground_Gu_S", 1102)
        .Name("Samurai_Tile_Muban", 1501)
        .Add<NormalMidground>(
            2..11, 13, 15..17, 19..20, 23..27, 29..31, 35..36, 38..39, 41..43, 47, 56..74, 76, 78..82, 300..339,
            401..402, 501..505, 508, 512..513, 520, 524, 527, 1000..1010, 1501)
        .Add<SynchronizedAnimationMidground>(1101..1102)
        .Add<UnrecycleMidground>(1, 34, 37, 44..46, 75, 506..507, 514..515, 522..523, 525..526);

    /// <summary>
    /// All five ids share one class and differ only in their template. AddQualified puts the
    /// namespace into ClassName alone; the paths come from the names.
    /// </summary>
    private static BrushTable Groups() => new BrushTable()
        .Folder("Base/Levels/Home_Rainbow/Brushes/Group", 1..5)
        .Name("FollowRotatePlatform", 1)
        .Name("YiJi_01_FollowRotatePlatform", 2)
        .Name("YiJi_02_FollowRotatePlatform", 3)
        .Name("YiJi_03_FollowRotatePlatform", 4)
        .Name("YiJi_04_FollowRotatePlatform", 5)
        .AddQualified<FollowRotatePlatform>(1..5);
}
