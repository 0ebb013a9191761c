/*
 * Checks that the placement records of the game's elements survive storage. One test turns each
 * catalogued name into a type through Find, has SampleRecord fill an instance, sends it through
 * bytes and through text, and compares the JSON of what returns with the JSON of what went in.
 * Find and the two generic methods held in static fields work by reflection, so a renamed type or
 * method shows up when the tests run and not when they compile. A second test pins the exact byte
 * layout of one record, which a round trip alone cannot do.
 */
using System.Reflection;
using Foundation;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>Every record that an element keeps of its placement, in both of its stored forms.</summary>
public sealed class RecordCatalogueTests
{
    // The records of the placed elements, by element and record name; a free-standing record has no element part.
    private static readonly string[] Catalogue =
    [
        "AnimFreeCollideTile.TileData", "AnimTile.TileData", "AutoMoveJumpTile.TileData",
        "AutoSpeedHorizonMoveTile.TileData", "CombinationPianoKeyTile.Data", "CraneTile.ElementData",
        "CycleFBTile.TileData", "CycleLRTile.TileData", "ElevatorTile.TileData", "EndQTEJumpTile.TileData",
        "FollowRotatePlatform.GroupData", "ForcePosTIle.TileData", "FreeCollideAnimTile.TileData",
        "FreeCollideTile.TileData", "FreeMoveTile.TileData", "GlassTileData", "HangingWinTile.TileData",
        "HorizonMoveTile.TileData", "InputTypeTile.TileData", "JumpDistanceCycleFBTile.TileData",
        "JumpDistanceCycleLRTile.TileData", "JumpDistanceQTETile.TileData", "JumpDistanceTile.TileData",
        "JumpEmptyTile.TileData", "JumpShipTile.TileData", "MagicCubeTile3x3.TileData", "MagicCubeTile5x5.TileData",
        "MoveAllDirTile.TileData", "MoveAllDirTwiceTile.TileData", "MoveLRTile.TileData", "MoveUDTile.TileData",
        "NormalJumpTile.TileData", "NormalTileAsFragement.NormalTileAsFragementData", "NormalWideTile.TileData",
        "RandomAnimTile.TileData", "RockJumpTile.TileData", "SuperJumpTile.TileData", "SuperStarJumpTile.TileData",
        "TransferForwardTile.TileData", "TransferTile.TileData", "TrapTileData", "TriggerEffectJumpTile.TileData",
        "VerticalMoveTile.TileData", "WideTilePro.TileData", "WinTile.TileData", "AlpacaEnemy.EnemyData",
        "AnimatorEnemy.ElementData", "AnimEffectShowEnemy.EnemyData", "AnimEnemy.EnemyData", "AnimEnemyPro.EnemyData",
        "AnimEnemyProByCouple.EnemyData", "AnimEnemyProByTutorialEnemyRole.EnemyData", "AnimParticleEnemy.EnemyData",
        "AnimThreeEnemy.EnemyData", "ChangeEmissionTrigger.EnemyData", "CycleFBEnemy.EnemyData",
        "CycleLREnemy.EnemyData", "DandelionEnemy.EnemyData", "DissolveEnemy.EnemyData", "DoorEnemy.EnemyData",
        "EffectEnemy.EnemyData", "FreeMoveBarrelEnemy.TriggerData", "HammerLREnemy.EnemyData",
        "HammerUDEnemy.EnemyData", "InscriptionStoneEffect.EnemyData", "JumpDistanceTrigger.TriggerData",
        "MovableEnemy.Data", "MoveAllEnemy.EnemyData", "MoveAllTwiceEnemy.EnemyData", "MoveThreeEnemy.EnemyData",
        "MoveUDEnemy.EnemyData", "MoveUpTwiceEnemy.EnemyData", "NormalDropEnemy.EnemyData",
        "ParticleAutoEnemy.EnemyData", "ParticleEnemy.EnemyData", "ParticleSystemAlphaEnemy.ElementData",
        "PathToMoveEffect.PathToMoveData", "PathToMoveEnemy.PathToMoveData", "RandomAnimEnemy.EnemyData",
        "RockStarEffect.EnemyData", "RoleChangeMoodByEvent.EnemyData", "RoleLineTrigger.EnemyData",
        "SpecialDeathEnemy.EnemyData", "SuperStarEnemy.EnemyData", "TwoEffectTriggerPro.EffectData",
        "TwoEffectTriggerSpecial.EffectData", "AnimFreeCollideTrigger.TriggerData", "AutoMoveJumpTrigger.TriggerData",
        "AutoMoveLight.TileData", "BackMusicFadeOutTrigger.TriggerData", "BlackSandTrigger.TriggerData",
        "BuyOutRebirthBoxTrigger.TileData", "CameraAnimAsFragementTrigger.TriggerData",
        "CameraAnimTrigger.TriggerData", "CameraBlankTrigger.TriggerData", "CameraClipTrigger.TriggerData",
        "CameraLookAtSpeedTrigger.ElementData", "CameraMaskTrigger.ElementData", "CameraTransferTrigger.TriggerData",
        "CarriageRider.TriggerData", "ChangeBackgroundTirgger.TriggerData", "ChangeCameraEffectByNameTrigger.Data",
        "ChangeCameraEffectTrigger.TriggerData", "ChangeRailwaySpeedTrigger.TriggerData",
        "ChangeRoleSkinTrigger.ElementData", "ChangeRoleTrigger.TriggerData",
        "ChangeRuntimeAnimatorControllerTrigger.ElementData", "CombineEagleTrigger.CombineEagleTriggerData",
        "CreeperTrigger.TriggerData", "CurvedBendBoxTrigger.TileData", "DownMountsTrigger.TriggerData",
        "DropDieTrigger.TriggerData", "ElevatorTrigger.TriggerData", "FlashMoveTrigger.TriggerData",
        "FollowCameraEffectTrigger.TriggerData", "ForceHorizonTrigger.TriggerData", "FreeMoveTrigger.TriggerData",
        "GameWinTrigger.TriggerData", "GuideUiTrigger.TriggerData", "InputResetTrigger.TriggerData",
        "InputTypeTrigger.TriggerData", "JumpDancerTrigger.TriggerData", "JumpDirTrigger.TriggerData",
        "MagicBoxTrigger.TriggerData", "MaterialColorTrigger.MaterialData", "MountEffectToRoleTrigger.TriggerData",
        "MoveDirChangeTrigger.TriggerData", "OpenFollowTrigger.TriggerData",
        "PathFragmentTrigger.PathFragmentTriggerData", "PathToMoveByPetTrigger.PathToMoveByPetTriggerData",
        "PathToMoveByRoleAsFragementTrigger.PathToMoveByRoleAsFragementTriggerData",
        "PathToMoveByRoleForLerpTrigger.PathToMoveByRoleForLerpTriggerData",
        "PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData",
        "PathToMoveByUnpredictableDiamondAwardTrigger.ElementData",
        "PathToMoveFixedByRoleAsFragementTrigger.PathToMoveFixedByRoleAsFragementTriggerData",
        "PathToMoveFixedByRoleTrigger.PathToMoveFixedByRoleTriggerData", "RandomAnimTrigger.TriggerData",
        "RandomTileTrigger.TriggerData", "RelativeDisplacementMotionTriggerBox.ElementData",
        "RoleAnimatiorAsFragementTrigger.TriggerData", "RoleAnimatiorTrigger.RoleAnimatiorTriggerData",
        "RoleMoveLimitTrigger.TriggerData", "ShakeCameraTrigger.TriggerData", "ShowBackgroundTrigger.TriggerData",
        "SnakeDepartVehicleTrigger.TriggerData",
        "StopPathToMoveAsFragementTrigger.StopPathToMoveAsFragementTriggerData", "SwingingRopeTriggerBox.ElementData",
        "ThiefEndingTrigger.TriggerData", "ThiefMovePathTrigger.TriggerData", "TreeKillTrigger.TriggerData",
        "TriggerFragmentTrigger.TriggerFragmentTriggerData", "UpMountsTrigger.TriggerData",
        "ViolinDanceTrigger.EnemyData", "DuvazStringLaser.TriggerData", "WaterKillTrigger.TriggerData",
        "WhaleAutoMoveTrigger.TileData", "WindOpenTrigger.WindData", "WorldThemesTrigger.TriggerData",
        "ActiveDiamond.Data", "AlpacaVehicle.TriggerData", "CoupleAnimatorTrigger.TriggerData",
        "CoupleFollowTrigger.TriggerData", "CoupleMirrorDancer.TriggerData", "CrownAward.AwardData",
        "CrownFragment.AwardData", "CrownFromFragment.AwardData", "DanceTogetherTrigger.TriggerData",
        "DepartVehicleAsFragementTrigger.DepartVehicleAsFragementTriggerData", "DepartVehicleTrigger.TriggerData",
        "FreeMoveCrownByCouple.TriggerData", "NormalShipVehicle.TriggerData", "NormalSkateboardVehicle.TriggerData",
        "NPCDancerVehicle.TriggerData", "RandomNormalAward.AwardData", "WhaleVehicle.VehicleData",
        "TutorialEndTrigger.TriggerData",
    ];

    /// <summary>
    /// Mismatches and missing types are gathered and reported together at the end. An exception
    /// from a reader or writer is not caught, so it ends the test at that record.
    /// </summary>
    [Fact]
    public void Every_element_record_reads_back_from_its_text_and_its_bytes_as_it_was_written()
    {
        // A name that Find cannot resolve becomes a failure here, because the loop below drops
        // nulls and would otherwise pass over it in silence. Distinct then keeps a type that
        // several names lead to from being checked more than once.
        List<string> failures = [.. Catalogue.Where(name => Find(name) is null).Select(name => $"{name} is missing")];
        foreach (var type in Catalogue.Select(Find).OfType<Type>().Distinct())
        {
            // A new sample maker for each type keeps the values independent of the catalogue's
            // order. The seed must be odd, since flags are set to seed % 2 == 1: with an even seed
            // they would be false, the default, and a flag lost on the way would go unnoticed.
            var sample = new SampleRecord(1).Of(type);
            var expected = RecordJson.Write(sample);
            // The generic method has to be closed over the type at run time, as the type is known
            // only from the catalogue. This test must come first: ThroughBytes is constrained to
            // IReadWriteBytes, and MakeGenericMethod throws for a type that breaks the constraint.
            var fromBytes = type.IsAssignableTo(typeof(IReadWriteBytes))
                ? FieldByField.MakeGenericMethod(type).Invoke(null, [sample])
                : AsBson.MakeGenericMethod(type).Invoke(null, [Bson.ToBson(sample)]);
            var fromText = RecordJson.Read(type, expected);
            foreach (var (form, back) in (ReadOnlySpan<(string, object?)>)[("bytes", fromBytes), ("text", fromText)])
            {
                // Records are compared by their JSON text, so they need no equality of their own,
                // and a failure can show both versions. The var pattern matches whatever Write
                // returns and serves only to name it for the message.
                if (RecordJson.Write(back) is var actual && actual != expected)
                    failures.Add($"{type.FullName} through its {form}: {actual}\n  wrote {expected}");
            }
        }

        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    /// <summary>
    /// The round trip writes and reads with matching code, so padding added on both sides would
    /// pass there. Fixed numbers catch it here.
    /// </summary>
    [Fact]
    public void A_block_is_its_fields_end_to_end_with_nothing_between()
    {
        // A float, a flag, two floats and two integers.
        var cycle = (CycleLRTile.TileData)new SampleRecord(1).Of(typeof(CycleLRTile.TileData))!;
        var bytes = cycle.WriteBytes();
        // 4 bytes for the float, 1 for the flag, 8 for two floats and 8 for two integers make 21.
        // The flag follows the first float, at index 4, and is 1 because seed 1 makes flags true.
        Assert.Equal((21, (byte)1), (bytes.Length, bytes[4]));
    }

    /// <summary>
    /// ThroughBytes is private and static, so both binding flags are needed for GetMethod to find
    /// it.
    /// </summary>
    private static readonly MethodInfo FieldByField =
        typeof(RecordCatalogueTests).GetMethod(nameof(ThroughBytes), BindingFlags.NonPublic | BindingFlags.Static)!;

    // A record without a byte list of its own is stored as the general encoding.
    private static readonly MethodInfo AsBson =
        typeof(Bson).GetMethod(nameof(Bson.ToObject), [typeof(byte[])])!;

    /// <summary>The record's type: nested in its element, or else the one record the element keeps.</summary>
    /// <remarks>
    /// An element may keep the record that its base class declares, or share one of the same layout with a
    /// sibling (the sliding tiles, the two backdrop triggers, the effect enemies, the random enemy and tile), or
    /// keep a record that stands beside it under its own name.
    /// </remarks>
    private static Type? Find(string name)
    {
        // "CraneTile.ElementData" splits into owner and record, while "GlassTileData" has a single
        // part and is looked up whole, with no record name.
        var (owner, record) = name.Split('.') is [var element, var nested] ? (element, nested) : (name, null);
        var type = typeof(BaseElement).Assembly.GetType($"VL2.{owner}");
        if (record is null || type is null)
            return record is null ? type : null;
        // GetNestedType does not return types nested in a base class, so the chain is walked by
        // hand. The nearest declaration wins.
        for (var declaring = type; declaring is not null; declaring = declaring.BaseType)
        {
            if (declaring.GetNestedType(record) is { } nestedType)
                return nestedType;
        }

        // Reached when no class in the chain nests a record of that name. The fields' types decide
        // from here on, and the name asked for no longer counts. Inherited public fields are
        // included.
        Type[] kept =
        [
            .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Select(field => field.FieldType)
                .Where(field => field.IsAssignableTo(typeof(IReadWriteBytes)))
                .Distinct(),
        ];
        // Two fields of one type count as one after Distinct, but two different record types, or
        // none, give null, and the name is reported as missing instead of guessed at.
        return kept is [var only] ? only : null;
    }

    private static T ThroughBytes<T>(T record) where T : IReadWriteBytes, new()
    {
        var bytes = record.WriteBytes();
        // Starts from default values, so a number, flag or text that reading skips differs from
        // the sample's and shows in the comparison.
        var back = new T();
        var stream = RecordStream.Reading(bytes);
        stream.Field(ref back!);
        return back;
    }
}
