/*
 * Lists the brushes of the enemy family, which also takes in awards, triggers and effects such as
 * CrownAward and JumpDistanceTrigger. One chain of calls fills a new BrushTable: Folder and Name
 * record where an id's template lies and what it is called, then Add and AddQualified join the two
 * into a path and store a BrushData under the id. BrushData.Instantiate later copies the template,
 * attaches the class given here and stamps the id on the element. Folders and names must come
 * before the classes: a missing folder throws, while a name given too late is silently ignored.
 */
namespace VL2;

public static partial class BrushsManager
{
    /// <summary>
    /// Ranges include both ends, and a second folder, name or class for one id throws. To give an
    /// id a new class, split the run that holds it, as AnimEnemyPro's 1603..1614 and 1616..1623
    /// leave out 1615. A shared name can serve several classes: 1301 and 1338 both load
    /// "Base/Levels/WeirdDream/Brushes/Enemy/NormalEnemy_1301", but the first acts as NormalEnemy
    /// and the second as AnimEnemyPro. Without its name, 1338 would look for "AnimEnemyPro_1338". A
    /// shared name in two folders means two templates: Award_Crown is under Level1 for 1 and under
    /// Commons for 10001.
    /// </summary>
    private static BrushTable Enemies() => new BrushTable()
        .Folder(
            "Base/Levels/Level1/Brushes/Enemy", 0..5, 51..54, 59..60, 62..65, 67, 76..81, 83, 150..151, 315..323,
            325..336)
        .Folder("Base/Levels/Tutorial/Brushes/Enemy", 6..11, 91..94, 1000..1003)
        .Folder(
            "Base/Levels/Level2/Brushes/Enemy", 12..13, 15, 17..20, 22, 25..26, 29..30, 33..45, 47..48, 50, 68..75)
        .Folder("Base/Levels/WeirdDream/Brushes/Enemy", 82, 84, 1300..1313, 1315..1319, 1321..1323, 1325, 1329..1351)
        .Folder("Base/Levels/Level3/Brushes/Enemy", 101..116, 337..347, 349..401, 641..645, 648, 650..661)
        .Folder("Base/Levels/Level1/Brushes/Midground", 300..308, 312..314, 324)
        .Folder("Base/Levels/Level1/Brushes/Tile", 309..311)
        .Folder("Base/Levels/Level5/Brushes/Enemy", 402..498, 505..506, 9000..9006)
        .Folder("Base/Levels/Level5/Brushes/Tile", 499)
        .Folder("Base/Levels/Level3/Brushes/Tile", 500)
        .Folder(
            "Base/Levels/LightMap/Brush/Enemy", 501..504, 507, 510, 512..516, 518, 520..521, 525..529, 531..550,
            555..561, 1400..1417)
        .Folder(
            "Base/Levels/Duvaz/Brushes/Enemy", 702..703, 705..714, 716..723, 725..729, 731..745, 747..750, 760..766,
            783..785, 787..790, 792..794)
        .Folder("Base/Levels/Theif/Brushes/Enemy", 900..935)
        .Folder(
            "Base/Levels/Fantasia_Jazz/Brushes/Enemy", 1101..1108, 1110..1111, 1115..1119, 1123..1133, 1139..1140,
            1163, 1181..1183, 1189..1192, 1196, 1198..1199)
        .Folder("Base/Levels/Home_Rainbow/Brushes/Enemy", 1201..1262, 1270)
        .Folder("Base/Levels/WeirdDream/Brushes/Tile", 1314)
        .Folder("Base/Levels/WeirdDream/Brushes/Midground", 1320, 1324, 1326..1328)
        .Folder(
            "Base/Levels/Samurai/Brushes/Enemy", 1500..1507, 1521..1522, 1530..1532, 1541..1542, 1551..1558,
            1561..1564, 1571, 1581..1599)
        .Folder("Base/Levels/Thief_2/Brushes/Enemy", 1603..1625, 1627..1638)
        .Folder("Base/Levels/Commons/Brushes/Enemy", 10001..10009, 10011..10013)
        .Name("Effect_common_tiaodianzhiyin", 0)
        .Name("Award_Crown", 1, 10001)
        .Name("Award_Diamond", 2, 10002)
        .Name("Award_Diamond-3", 4, 10003)
        .Name("Tutorial_Enemy_role_sprite", 6)
        .Name("Award_Diamond_lv2", 68)
        .Name("Award_Crown_lv2", 69)
        .Name("Midground_HongFangZi_Men_Off_Open", 300)
        .Name("Effect_huangfangzi_c_03 15", 336)
        .Name("Crown_Fragment", 354, 10004)
        .Name("Crown_FromFragment", 355, 10005)
        .Name("Diamond_Fragment", 356, 10006)
        .Name("Diamond_FromFragment", 357, 10007)
        .Name("Award_Crown_Tutorial", 443)
        .Name("Award_Diamond_Tutorial", 444)
        .Name("Fate_Enemy_Tanqin01", 452, 461)
        .Name("Tile_SuperJump", 499)
        .Name("Auto_Tile_SuperJump", 500)
        .Name("Award_Diamond_lv4", 539)
        .Name("Award_Crown_lv4", 540)
        .Name("DropTrigger", 547)
        .Name("Theif_Award_Diamond", 900)
        .Name("Theif_Drop_Crown", 915, 10008)
        .Name("Theif_Drop_Diamond", 916, 10009)
        .Name("Thief_Crown_Fragment", 932)
        .Name("Thief_Crown_FromFragment", 933)
        .Name("Jazz_Crown_Fragment", 1198)
        .Name("Jazz_Crown_FromFragment", 1199)
        .Name("RandomAnimEnemy", 1207)
        .Name("RandomNormalDiamond", 1214)
        .Name("Award_Diamond_RainBow", 1245, 10013)
        .Name("NormalEnemy_1301", 1301, 1338)
        .Name("NormalEnemy_1302", 1302, 1339)
        .Name("NormalEnemy_1305", 1305, 1342)
        .Name("NormalEnemy_1306", 1306, 1343)
        .Name("NormalEnemy_1307", 1307, 1344)
        .Name("NormalEnemy_1308", 1308, 1345)
        .Name("NormalEnemy_1309", 1309, 1346)
        .Name("NormalEnemy_1310", 1310, 1347)
        .Name("NormalEnemy_1311", 1311, 1348)
        .Name("NormalEnemy_1312", 1312, 1349)
        .Name("NormalEnemy_1313", 1313, 1350)
        .Name("Samurai_CutListenForAssassinEnemy", 1581..1582)
        .Name("Fate_Enemy_MagicBlack00", 9000)
        .Name("Tutorial_Award_Crown", 10011)
        .Name("Tutorial_Award_Diamond", 10012)
        .AddQualified<AlpacaEnemy>(1270)
        .Add<AnimatorEnemy>(792)
        .AddQualified<AnimEffectShowEnemy>(345..347, 362, 1002)
        .Add<AnimEnemy>(
            13, 17..19, 25..26, 29, 33..34, 36..38, 44, 59, 63..65, 74..75, 312..314, 393, 507, 510, 528, 535,
            537..538, 555, 1321, 1323, 1326..1328)
        .AddQualified<AnimEnemyPlayByEvnet>(427)
        .Add<AnimEnemyPro>(
            0, 3, 5, 7, 9..11, 77, 79..80, 91..94, 150..151, 308..311, 320, 323..324, 328, 332..333, 337..344,
            349..353, 358..361, 363..364, 369, 372, 381..384, 386..387, 391..392, 400, 402..404, 408, 410..424,
            431..434, 436..437, 439..442, 446..452, 454..456, 458..465, 468..471, 473..479, 481..484, 486..492,
            495..498, 503, 505..506, 529, 549, 558..561, 641..645, 648, 650, 654..661, 702..703, 705..709, 711..714,
            716..718, 721..723, 725..727, 729, 731..745, 747..750, 760..765, 905..914, 917..922, 924..925, 931, 935,
            1000..1001, 1003, 1101..1102, 1105..1108, 1110..1111, 1115..1119, 1123..1133, 1163, 1181, 1189..1190,
            1192, 1201..1206, 1209..1213, 1218..1239, 1242..1244, 1246..1251, 1253..1262, 1314..1318, 1320, 1322,
            1324..1325, 1330..1331, 1333, 1336..1350, 1410..1411, 1501..1504, 1507, 1521..1522, 1530..1532,
            1541..1542, 1551..1554, 1558, 1561..1564, 1571, 1583..1590, 1592..1597, 1599, 1603..1614, 1616..1623,
            1627..1636, 9000..9004)
        .AddQualified<AnimEnemyProByCouple>(926, 930)
        .Add<AnimEnemyProByTutorialEnemyRole>(6)
        .Add<AnimFinshHideEnemy>(15)
        .AddQualified<AnimParticleEffect>(397)
        .Add<AnimParticleEnemy>(
            12, 20, 45, 47..48, 50, 70..71, 453, 466, 485, 493, 502, 504, 515..516, 521, 527, 534, 556, 651..653, 766,
            1208, 1400..1409, 1412, 1415..1417)
        .AddQualified<BeginStarEffect>(67)
        .Add<ChangeEmissionTrigger>(368)
        .Add<CollidePerformTrigger>(371, 385, 388..390)
        .Add<ContinuousCutListenForAssassinEnemy>(1582, 1598)
        .Add<CutListenForAssassinEnemy>(1581)
        .AddQualified<DandelionEnemy>(395)
        .Add<DesertGateWay>(78, 536, 550, 1104, 1329, 1505)
        .AddQualified<DissolveEnemy>(380)
        .Add<DoorEnemy>(60, 300..307, 1319)
        .Add<EffectEnemy>(
            39..42, 76, 396, 425, 438, 445, 457, 472, 480, 501, 512, 514, 520, 525..526, 533, 542..543, 545..546, 548,
            783..784, 787..790, 1182, 1191, 1196, 1335, 1414, 1624..1625, 1637)
        .AddQualified<FreeMoveBarrelEnemy>(904)
        // An id of this game's own, in a gap of the thief's run: the jeweller's desk of the rooftop heists.
        .AddQualified<GrabTreasureDesk>(1615)
        .AddQualified<InscriptionStoneEffect>(373..377, 394, 399)
        .Add<JumpDistanceTrigger>(426, 499..500, 1103, 1332, 1351, 1500)
        .Add<MovableEnemy>(794)
        .Add<MoveAllEnemy>(22, 367, 405..406, 429..430, 467, 557)
        .Add<MoveThreeEnemy>(407, 428, 435)
        .Add<NormalDropEnemy>(547)
        .Add<NormalEnemy>(
            30, 35, 43, 101..116, 315..319, 321..322, 325..327, 329..331, 334..336, 378, 409, 531..532, 541, 720, 728,
            1139..1140, 1215..1217, 1300..1313)
        .Add<ParticleSystemAlphaEnemy>(793)
        .Add<PathToMoveEffect>(370, 401)
        .Add<PathToMoveEnemy>(366, 379, 513, 544)
        .Add<RandomAnimEnemy>(1207)
        .Add<RockStarEffect>(51..54)
        .AddQualified<RoleChangeMoodByEvent>(927)
        .AddQualified<RoleLineTrigger>(494)
        .AddQualified<RoleShowMaskEffect>(928..929)
        .AddQualified<StartAnimEnemy>(923)
        .Add<SuperStarEnemy>(62)
        .Add<TwoEffectTriggerPro>(
            8, 72..73, 81..84, 365, 398, 518, 710, 719, 785, 901..903, 1183, 1240..1241, 1252, 1334, 1413, 1506,
            1555..1557, 1591, 1638, 9005..9006)
        .Add<TwoEffectTriggerSpecial>(934)
        .Add<CrownAward>(1, 69, 443, 540, 10001, 10011)
        .Add<CrownFragment>(354, 932, 1198, 10004)
        .Add<CrownFromFragment>(355, 933, 1199, 10005)
        .Add<DiamondAward>(2, 4, 68, 444, 539, 900, 1245, 10002..10003, 10012..10013)
        .Add<DiamondFragment>(356, 10006)
        .Add<DiamondFromFragment>(357, 10007)
        .AddQualified<FreeMoveCrownByCouple>(915, 10008)
        .AddQualified<FreeMoveDiamondByCouple>(916, 10009)
        .Add<RandomNormalDiamond>(1214);
}
