/*
 * Plays the chase level once with the autopilot and records, frame by frame, who holds the chest
 * and whether a barrel has moved. The ending's steps arrive through an event subscription. All are
 * judged after the run, together with the camera's final state.
 */
using Foundation;
using Veloria.Tool;
using VL2;
using EventArgs = Foundation.EventArgs;

namespace Veloria.Tests.Tool;

/// <summary>The thief's chase: the chest changes hands, revives fall mid-chase, and the ending plays.</summary>
public sealed class ChaseGroundTests : ProvingGround
{
    protected override int LevelId => 913;

    [Fact]
    public void The_role_catches_the_thief_loses_the_chest_to_it_and_sees_the_closing_scene_past_a_rolling_barrel()
    {
        var pilot = Enter();
        // Starts with the state before the run, so the list grows only when the chest changes
        // hands: caught, then lost.
        List<bool> roleHolds = [false];
        List<int> steps = [];
        EventHandler<EventArgs> onEnding = (_, e) => steps.Add(((ThiefEndEventArgs)e).ObjType);
        Mod.Event.Subscribe(ThiefEndEventArgs.EventId, onEnding);
        var knocked = false;
        pilot.AfterFrame = () =>
        {
            if (BaseRole.theBall!.IfHaveTreasureChest != roleHolds[^1])
                roleHolds.Add(!roleHolds[^1]);
            // Remembered across frames, because the barrel need not still be rolling at the end.
            knocked |= Scenes.FindAll<FreeMoveBarrelEnemy>().Any(barrel => barrel.commonState != BaseElement.CommonState.None);
        };

        Game.StartRun();
        pilot.Finish();
        Mod.Event.Unsubscribe(ThiefEndEventArgs.EventId, onEnding);

        Assert.Equal([false, true, false], roleHolds);
        Assert.Equal([ThiefEndEventArgs.eObjCouple, ThiefEndEventArgs.eObjChest], steps);
        Assert.Equal(CameraController.CameraState.WINSTATIC, CameraController.theCamera!.m_cameraState);
        Assert.True(knocked, "the cart never set the barrel rolling");
    }
}
