namespace VL2;

/// <summary>An attackable that a chained cut strikes in its turn.</summary>
public interface IContinuousAttackable : IAttackable
{
    void OnBeCut();
}
