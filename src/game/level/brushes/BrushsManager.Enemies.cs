namespace VL2;

public static partial class BrushsManager
{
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
        .Folder("Base/Levels/Thief_2/Brushes/Enemy", 1603..1614, 1616..1625, 1627..1638)
        .Folder("Base/Levels/Commons/Brushes/Enemy", 10001..10009, 10011..10013);
}
