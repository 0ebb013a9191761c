/*
 * Moves a circle and its line with the pointer, within a band around the middle of the screen, and
 * shows or hides the hand and the drag area. The start screens decide when: they call
 * FollowPointer from their ticks and read IsPointerOnHand to see whether the player is steering.
 */
namespace VL2;

/// <summary>The hand that follows the pointer along a line, and the area in which to drag.</summary>
public sealed class SteeringHint : Component
{
    public const int DEFAULT_WIDTH = 720, DEFAULT_HEIGHT = 1280, HALF_BORDER_SIZE = 280;
    public const float DEFAULT_WIDTH_DIV_HEIGHT = (float)DEFAULT_WIDTH / DEFAULT_HEIGHT;

    [Serialized] private SceneObject handWidget = null!, m_slideArea = null!, m_inEffect = null!;
    [Serialized] private SceneObject? m_outEffect;
    [Serialized] private Image handCircleSp = null!, handLineSp = null!, m_handCircleSp2 = null!;
    [Serialized] private AnchoredRect m_handArea = null!;

    public bool IsPointerOnHand => GameTools.Instacne.IsClickInItemZone(m_handArea);

    /// <summary>How many pixels the hand may go from the middle of the screen.</summary>
    private static float halfBorderSize => Screen.Aspect >= DEFAULT_WIDTH_DIV_HEIGHT
        ? (float)HALF_BORDER_SIZE * Screen.Height / DEFAULT_HEIGHT
        : (float)HALF_BORDER_SIZE * Screen.Width / DEFAULT_WIDTH;

    public void ShowHand()
    {
        handWidget.SetActive(true);
        m_inEffect.SetActive(true);
        m_outEffect?.SetActive(false);
        m_handCircleSp2.SetShown(true);
    }

    public void ShowSlideArea(bool shown) => m_slideArea.SetActive(shown);

    public void Hide()
    {
        handWidget.SetActive(false);
        m_slideArea.SetActive(false);
    }

    /// <summary>
    /// Turns off the picture alone; FollowPointer still moves its transform.
    /// </summary>
    public void HideCirclePicture() => handCircleSp.Enabled = false;

    public void FollowPointer()
    {
        var pointer = GameTools.Instacne.GetValidScreenPos(new Vector3(Input.PointerPosition, 0));
        // The reach scales with the screen. At 1080 by 2400 the aspect 0.45 is below 0.5625, so it
        // is 280 * 1080 / 720 = 420, and the pointer is held between 120 and 960.
        var (middle, reach) = (Screen.Width / 2, (int)halfBorderSize);
        pointer.X = Math.Clamp(pointer.X, middle - reach, middle + reach);
        var circle = handCircleSp.Transform;
        // Takes only the sideways place from the pointer; the circle keeps its own height.
        circle.Position = Mod.UI.UICamera!.ScreenToWorld(pointer).WithY(circle.Position.Y);
        circle.SetLocalPositionZ(0);
        handLineSp.Transform.SetPositionY(circle.Position.Y);
    }
}
