namespace VL2;

/// <summary>The role's dance partner.</summary>
public interface IDanceCombine
{
    /// <summary>The dancing state in which the partner is joined to the role.</summary>
    const int Combined = 5;

    Transform DancerTrans { get; }

    void OnCombineDancer(Transform parent);

    void OnSeperateDancer(Transform parent);

    void OnDanceTogether(int danceType);

    int GetDancingState();
}
