/*
 * Walks the role along the track past triggers that darken and clear a sheet in front of the
 * camera. The fade is a function of distance, so the checks read the sheet's alpha at chosen
 * positions. The opening trigger owns the sheet throughout; the closing trigger has no sheet here
 * and changes the state of the opening one.
 */
namespace Veloria.Tests.Game;

public sealed class CameraCutTests : ElementTest
{
    private static readonly Color Sheet = new(0.1f, 0.1f, 0.2f, 0.8f);

    [Fact]
    public void A_blank_restored_fully_dark_stays_dark_and_a_closing_line_fades_it_from_where_it_was_touched()
    {
        var (opening, sheet) = Opening();
        opening.TriggerEnter(Role);
        RunTo(1, opening);
        // One unit into a fade of two gives half of the sheet's own alpha of 0.8.
        Assert.Equal(0.4f, sheet.Color.A, 4);
        RunTo(2.5f, opening);
        Assert.Equal(BaseCameraBlankTrigger.TriggerState.Blank, opening.currentState);

        Revive(opening);

        Assert.Equal(BaseCameraBlankTrigger.TriggerState.Blank, opening.currentState);
        Assert.Equal(Sheet.A, sheet.Color.A, 4);

        var closing = Place<CameraBlankTrigger>(new BaseCameraBlankTrigger.TriggerData { BlankSpeed = 2 });
        closing.Transform.SetPositionZ(6);
        closing.TriggerEnter(Role);
        Step();
        // The clearing is measured from the closing trigger at 6, so 7 is halfway, at 0.4, and 8
        // is its end.
        RunTo(7, opening);
        Assert.Equal(BaseCameraBlankTrigger.TriggerState.BlankToTransparent, opening.currentState);
        Assert.Equal(0.4f, sheet.Color.A, 4);
        RunTo(8, opening);
        Assert.Equal(BaseCameraBlankTrigger.TriggerState.Transparent, opening.currentState);
    }

    /// <summary>An opening trigger at the origin whose fade runs over two units of track.</summary>
    private static (CameraBlankTrigger, Material) Opening()
    {
        var trigger = new SceneObject("blank").AddComponent<CameraBlankTrigger>();
        var renderer = new SceneObject("model", trigger.Transform).AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new(Shading.Unlit, Blend.Alpha) { Color = Sheet };
        trigger.data = new() { IfOpenBlank = true, BlankSpeed = 2 };
        trigger.Initialize();
        return (trigger, renderer.Material);
    }
}
