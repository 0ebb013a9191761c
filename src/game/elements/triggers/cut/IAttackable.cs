namespace VL2;

/// <summary>An element that a cut of its group strikes.</summary>
public interface IAttackable
{
    Vector3 GetPosition();
}
