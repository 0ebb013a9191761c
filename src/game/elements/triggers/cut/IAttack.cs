namespace VL2;

/// <summary>The one element of a cut group that makes the cut.</summary>
public interface IAttack
{
    Vector3 GetPosition();
}
