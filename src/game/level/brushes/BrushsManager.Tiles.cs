/*
 * Lists the brushes of the tile family, the pieces that make up the road, by joining three facts
 * about an id: its folder, an optional template name and its class. The chain runs in that order
 * on one new BrushTable, since Add reads the folder and name at once and keeps only the finished
 * path. A class listed here must derive from BaseElement: Add asks only for a Component, but
 * BrushData.Instantiate casts to BaseElement and would throw when the tile is made.
 */
namespace VL2;

public static partial class BrushsManager
{
    /// <summary>
    /// An unnamed id takes its template from its class, so 307 loads
    /// "Base/Levels/Level3/Brushes/Tile/GlassRootTile_307", and changing its class alone would
    /// point it at another asset. Named ids are free of this: 326 and 329 both load Home_Road01,
    /// one as NormalTile and the other as HorizonMoveTile, and 405 and 499 share Tile_SuperJump in
    /// the same way. Id 499 has the same path and class among the enemies, which does not clash
    /// because the tables are separate. An id in a gap, such as 317, needs a folder before it can
    /// be given a class.
    /// </summary>
    private static BrushTable Tiles() => new BrushTable()
        .Folder(
            "Base/Levels/Level1/Brushes/Tile", 1, 4, 6, 11, 24, 34, 46, 51, 53, 55, 60..64, 300..306, 341, 1312..1314)
        .Folder("Brush/Templet", 2..3)
        .Folder("Base/Levels/Level2/Brushes/Tile", 5, 7..10, 12..23, 25..33, 38, 45, 47..48, 52, 58, 65..73)
        .Folder("Base/Levels/Tutorial/Brushes/Tile", 35, 41..42)
        .Folder("Brush/AiJi/Tile", 37, 39, 43, 49..50, 54, 56..57)
        .Folder("Brush/XiaoWangZi/1_Tile", 59)
        .Folder("Base/Levels/Level3/Brushes/Tile", 307..316, 318..340, 342..344, 452, 601..602)
        .Folder(
            "Base/Levels/Level5/Brushes/Tile", 401..408, 411..413, 421..422, 424..428, 437..443, 449..451, 499, 9001)
        .Folder("Base/Levels/LightMap/Brush/Tile", 501..548, 551..562, 1400..1409)
        .Folder("Base/Levels/Duvaz/Brushes/Tile", 701..724, 793)
        .Folder("Base/Levels/Theif/Brushes/Tile", 801..804, 811..826)
        .Folder("Base/Levels/Fantasia_Jazz/Brushes/Tile", 1100..1111, 1138..1146, 1149..1165, 1167..1168)
        .Folder("Base/Levels/Home_Rainbow/Brushes/Tile", 1201..1203, 1205)
        .Folder("Base/Levels/WeirdDream/Brushes/Tile", 1300..1311, 1315)
        .Folder(
            "Base/Levels/Samurai/Brushes/Tile", 1500..1508, 1511..1525, 1530..1531, 1533, 1535..1545, 1556..1580,
            1599)
        .Folder("Base/Levels/Thief_2/Brushes/Tile", 1600..1602)
        .Name("Tile_LV1_End01_True", 1)
        .Name("Tile_DepartFromShip", 2)
        .Name("Tile_Templete_JumpShip", 3)
        .Name("Tile_P1_Road01", 9)
        .Name("Tile_P0_QTE_End", 37)
        .Name("Tile_P0_MagicCube_3x3", 47)
        .Name("Tile_P0_MagicCube_5x5", 48)
        .Name("StarwayTile", 57)
        .Name("Tile_XiaoZhen_ShiBanJump01", 59)
        .Name("Tile_TirggerEffectJump", 303)
        .Name("Home_Road01", 326, 329)
        .Name("Home_Road02", 327, 330)
        .Name("Home_Road03", 328, 331)
        .Name("Tile_SuperJump", 405, 499)
        .Name("Theif_Road_ForcePosTile", 804)
        .Name("RandomAnimTile", 1205)
        .Name("Fate_JumpTile_white", 9001)
        .AddQualified<AnimFreeCollideTile>(57)
        .Add<AnimTile>(309..311, 315..316, 320..325)
        .Add<AutoSpeedHorizonMoveTile>(339..340, 547..548, 1111)
        .Add<CombinationPianoKeyJumpTile>(703..704, 709, 723..724, 1101..1102)
        .Add<CombinationPianoKeyTile>(702, 705, 1100, 1103)
        .AddQualified<CraneJumpTile>(812, 814, 824, 1602)
        .AddQualified<CraneTile>(811, 813, 815, 817, 823, 825..826, 1600..1601)
        .Add<CycleFBTile>(539, 560, 601)
        .Add<DepartVehicleTile>(2)
        .AddQualified<ElevatorTile>(60, 1307)
        .Add<EmissionTile>(302, 428, 801, 1301)
        .Add<EndQTEJumpTile>(37)
        .AddQualified<ForcePosTIle>(804)
        .Add<FreeCollideAnimTile>(41..42, 401, 403..404, 407, 411..412, 440..443, 528..529, 711..712, 818..821, 1110)
        .Add<FreeCollideTile>(56, 524, 530..534, 719..720, 802..803, 1201)
        .AddQualified<FreeMoveTile>(55, 73, 304, 333..335, 424..426, 535, 562, 1314..1315)
        .Add<GlassChildTile>(308, 542, 1525, 1543, 1545)
        .Add<GlassRootTile>(307, 314, 541, 543, 1524, 1542, 1544)
        .Add<HangingWinTile>(1, 72, 402, 544, 1599)
        .Add<HorizonMoveTile>(49..50, 329..332, 341, 437..439, 1145..1146, 1515, 1520, 1540, 1556..1559)
        .Add<InputTypeTile>(602)
        .Add<JumpDistanceQTETile>(
            46, 51..53, 66..67, 71, 405..406, 408, 413, 521..522, 536, 538, 557, 706, 710, 713, 717, 722, 793, 816,
            822, 1106..1107, 1138..1140, 1306, 1311, 1405, 1501, 9001)
        .Add<JumpDistanceTile>(43)
        .Add<JumpDistanceTrigger>(499)
        .Add<JumpEmptyTile>(718, 721)
        .Add<JumpShipTile>(3, 39)
        .AddQualified<MagicCubeTile3x3>(47, 526)
        .AddQualified<MagicCubeTile5x5>(48, 527)
        .Add<MoveAllDirTile>(
            45, 58, 301, 305, 336..338, 421..422, 427, 523, 525, 540, 558..559, 1143..1144, 1302, 1400, 1406..1408,
            1516, 1539, 1566..1570)
        .Add<MultiSegmentAnimationTile>(
            35, 342..344, 716, 1141, 1149..1165, 1167..1168, 1309..1310, 1312, 1409, 1502..1507, 1518..1519)
        .Add<NormalJumpTile>(4, 14, 65, 300, 506, 537, 556, 561, 1404)
        .Add<NormalTile>(
            9..13, 19..23, 34, 62..63, 69, 312..313, 326..328, 451..452, 501..505, 507..511, 551..555, 714..715,
            1104..1105, 1108, 1142, 1202..1203, 1300, 1401..1403, 1500, 1511..1512, 1517, 1530..1531, 1538, 1541,
            1561..1565)
        .AddQualified<NormalTileAsFragement>(319)
        .Add<NormalWideTile>(38, 64, 545)
        .Add<RandomAnimTile>(1205)
        .Add<RockJumpTile>(59)
        .Add<SuperStarJumpTile>(61, 1308)
        .Add<TrapChildTile>(24..25, 70, 520, 1313, 1514, 1523, 1537, 1576..1580)
        .Add<TrapRootTile>(5..8, 15..18, 68, 512..515, 1303, 1513, 1522, 1536, 1571..1575)
        .Add<TrapTriggerTile>(26..33, 516..519)
        .Add<TriggerEffectJumpTile>(303, 306, 1304..1305)
        .Add<WideTilePro>(449..450, 546, 701, 707..708, 1109, 1508, 1521, 1533, 1535, 1560);
}
