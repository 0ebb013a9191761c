/*
 * Builds the table of trigger brushes, which the class hands out for TileObjectType.Trigger. One
 * chain of calls fills it in three passes: Folder ties ids to a resource folder, Name gives some
 * ids a name of their own, and Add or AddQualified ties ids to a trigger class. The passes meet
 * only through the id, so what is known of one brush is spread over several places in the chain.
 * The field m_triggerBoxBrushs takes the finished Rows once, when the class is initialised, and
 * later lookups by kind and id read that dictionary.
 */
namespace VL2;

public static partial class BrushsManager
{
    /// <summary>
    /// The end of a range counts as part of it, unlike in C# slicing: 200..201 has to cover 201,
    /// which has its own name and no other folder. To trace one id, look in each pass: 1169 lies in
    /// the folder range 1161..1173, is named Jazz_OpenOff_Door_S and goes with SwitchListenTrigger.
    /// Ranges are cut around ids that belong elsewhere: 59..70 and 73..84 of CameraAnimTrigger
    /// leave 71..72 to ElevatorTrigger, and 934..939 and 941..944 leave 940 to Prefab/Couples. Two
    /// ids may share a name, as 104 and 502 do, and a name need not equal the class's.
    /// </summary>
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
        .Name("Trigger_WinBeforeFinish", 1)
        .Name("Trigger_StartToolTrigger", 2)
        .Name("Trigger_Effect_jiantou02", 3)
        .Name("AiJi_CamAN_QiChuan04", 20)
        .Name("CurvedBendBoxTrigger", 104, 502)
        .Name("RebirthBoxTrigger_StarryDream", 105)
        .Name("OriginRebirthTrigger", 111)
        .Name("TutorialEndTrigger", 200)
        .Name("TutorialEndTrigger_Big", 201)
        .Name("RebirthBoxTrigger_Fate", 470)
        .Name("RebirthBoxTrigger", 559)
        .Name("RebirthBoxTrigger_Pharaohs", 572)
        .Name("Duvaz_TriggerDropDie_Capsuse", 722)
        .Name("GameWinTrigger", 944)
        .Name("GuideUiTrigger", 998)
        .Name("BuyOutRebirthBoxTrigger", 999)
        .Name("Jazz_OpenOff_Door_S", 1169, 1173)
        .Name("Samurai_Trigger_WinBeforeFinish", 1599)
        .Add<AnimEffectTrigger>(
            24, 33..34, 91, 98, 103, 306..308, 334, 539, 793, 1303..1305, 1307..1308, 1311..1315)
        .Add<AutoMoveJumpTrigger>(41, 57, 1300..1301)
        .AddQualified<BackMusicFadeOutTrigger>(1002)
        .Add<BuyOutRebirthBoxTrigger>(999)
        .Add<CameraAnimTrigger>(
            5..8, 10..11, 13..17, 20..22, 27..28, 30..32, 36..37, 44..50, 54, 59..70, 73..84, 86..90, 92..95,
            100..102, 114, 309..328, 330..333, 336, 338..340, 347, 350..356, 358..359, 364..365, 370..371, 451..465,
            474, 510..519, 526..534, 536..538, 540..552, 567..568, 570..571, 701..706, 714..717, 761..762, 922..932,
            937..938, 942, 1000..1001, 1011..1013, 1101..1106, 1111..1115, 1120, 1131..1132, 1202..1205, 1209, 1216,
            1223, 1226, 1306, 1400, 1402, 1406, 1531..1534, 1539, 1600..1617)
        .AddQualified<CameraClipTrigger>(106)
        .Add<CameraLookAtSpeedTrigger>(731)
        .Add<ChangeRailwaySpeedTrigger>(412)
        .Add<CurvedBendBoxTrigger>(104, 502, 732, 1109, 1403, 1500)
        .Add<DisableInputTrigger>(19, 467, 557, 1310)
        .AddQualified<DropDieForwordTrigger>(367, 573, 799)
        .AddQualified<DropDieStaticTrigger>(368, 574, 800)
        .Add<DropDieTrigger>(40, 97, 469, 507, 712)
        .Add<DropDieTriggerPro>(475, 1505)
        .AddQualified<ElevatorTrigger>(71..72)
        .Add<EmissionTileTrigger>(302, 329, 402)
        .Add<EnableInputTrigger>(18, 556, 1309)
        .Add<FlashMoveTrigger>(414)
        .Add<ForceHorizonTrigger>(55)
        .AddQualified<FreeMoveTrigger>(42)
        .AddQualified<GameWinTrigger>(944)
        .AddQualified<GuideUiTrigger>(998)
        .Add<InputResetTrigger>(35, 797)
        .Add<InputTypeTrigger>(603)
        .Add<JumpDancerTrigger>(413)
        .Add<JumpDirTrigger>(407..408)
        .Add<LeftRightRotateListenTrigger>(1141..1146, 1161..1168)
        .Add<LeftRightRotateSendTrigger>(1151)
        .AddQualified<MagicBoxTrigger>(51..53, 520..522)
        .Add<MoveDirChangeTrigger>(405..406)
        .Add<PathGuideListenTrigger>(1182)
        .Add<PathGuideSendTrigger>(1181)
        .Add<PathGuideTrigger>(3)
        .Add<PathToMoveByCameraTrigger>(741)
        .Add<RandomAnimTrigger>(1210)
        .Add<RandomTileTrigger>(1215)
        .Add<RelativeDisplacementMotionTriggerBox>(
            107, 718..721, 724, 726, 730, 1107..1108, 1206..1208, 1211, 1213, 1302)
        .AddQualified<RoleMoveLimitTrigger>(301, 366, 425, 575, 713, 943, 1121)
        .Add<ShakeCameraTrigger>(23, 369, 508)
        .Add<SnakeDepartVehicleTrigger>(303)
        .Add<StartToolTrigger>(2)
        .AddQualified<SwingingRopeTriggerBox>(911, 913, 936, 1618..1619)
        .Add<SwitchListenTrigger>(946, 1169, 1171..1173)
        .Add<SwitchSendTrigger>(945, 1170)
        .Add<WinBeforeFinishTrigger>(1, 503, 1599)
        .AddQualified<WorldThemesTrigger>(38, 99, 401, 505, 791, 1110, 1502)
        .Add<OriginRebirthTrigger>(111)
        .Add<RebirthBoxTrigger>(105, 470, 559, 572)
        .Add<TutorialEndTrigger>(200..201)
        .Add<CrownFragmentTrigger>(335)
        .Add<DiePlatformTrigger>(722);
}
