namespace VL2;

public static partial class BrushsManager
{
    private static BrushTable Triggers() => new BrushTable()
        .Folder(
            "Base/Levels/Level1/Brushes/TriggerBox", 1..2, 24, 38, 40..42, 57, 59..96, 106..108, 301..302, 304,
            306..308, 561..562, 1311..1313)
        .Folder("Base/Levels/Level3/Brushes/TriggerBox", 3, 309..371, 601..604, 606..607)
        .Folder(
            "Base/Levels/Level2/Brushes/TriggerBox", 4..8, 10..23, 25, 27..37, 39, 44..55, 97..103, 114, 303, 305,
            524..525, 560, 563..564, 566, 1003, 1405)
        .Folder("Brush/TriggerBox", 104, 111, 502, 998)
        .Folder(
            "Base/Levels/LightMap/Brush/TriggerBox", 105, 109, 501, 503..508, 510..523, 526..559, 565, 567..575, 605,
            999, 1400..1404, 1406)
        .Folder("Base/Levels/Tutorial/Brushes/TriggerBox", 200..201, 1000..1002, 1011..1013)
        .Folder("Base/Levels/Level5/Brushes/TriggerBox", 401..402, 405..408, 411..414, 425, 442, 451..475)
        .Folder(
            "Base/Levels/Duvaz/Brushes/TriggerBox", 701..722, 724, 726, 730..732, 734, 741, 751..752, 761..762,
            770..771, 791..800)
        .Folder("Base/Levels/Theif/Brushes/TriggerBox", 901..904, 911..913, 921..932, 934..939, 941..944)
        .Folder("Prefab/Couples", 940)
        .Folder("Base/Levels/Theif_2/Brushes/TriggerBox", 945..946)
        .Folder(
            "Base/Levels/Fantasia_Jazz/Brushes/TriggerBox", 1101..1121, 1131..1132, 1141..1146, 1151, 1161..1173,
            1181..1182, 1191, 1198..1199)
        .Folder("Base/Levels/Home_Rainbow/Brushes/TriggerBox", 1201..1213, 1215..1223, 1225..1227)
        .Folder("Base/Levels/WeirdDream/Brushes/TriggerBox", 1300..1310, 1314..1315)
        .Folder("Base/Levels/Samurai/Brushes/TriggerBox", 1500..1505, 1531..1534, 1539, 1580..1587, 1599)
        .Folder("Base/Levels/Thief_2/Brushes/TriggerBox", 1600..1619)
        .Folder("Base/Levels/Commons/Brushes/TriggerBox", 10001..10009)
        .Name("RebirthBoxTrigger_StarryDream", 105)
        .Name("OriginRebirthTrigger", 111)
        .Name("RebirthBoxTrigger_Fate", 470)
        .Name("RebirthBoxTrigger", 559)
        .Name("RebirthBoxTrigger_Pharaohs", 572)
        .Name("Duvaz_TriggerDropDie_Capsuse", 722)
        .Add<OriginRebirthTrigger>(111)
        .Add<RebirthBoxTrigger>(105, 470, 559, 572)
        .Add<DiePlatformTrigger>(722);
}
