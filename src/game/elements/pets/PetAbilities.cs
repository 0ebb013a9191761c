namespace VL2;

/// <summary>A pet that can carry the role.</summary>
public interface IPetMounts
{
    float UpMountsDuration { get; set; }

    float DownMountsDuration { get; set; }

    void OnUpMounts();

    void OnDownMounts();
}

/// <summary>A pet that can be sent along a path.</summary>
public interface IPetPathToMove
{
    PathToMoveByPetTrigger.PathToMoveByPetTriggerData PathtoMoveData { get; set; }

    void OnPathToMove();
}
