namespace VL2;

/// <summary>Anything that the role collects, described alike whatever its class.</summary>
public interface IAward
{
    int GetAwardSortID();

    void SetAwardSortID(int id);

    DropType GetDropType();
}

/// <summary>A whole diamond or crown.</summary>
public interface IAwardComplete : IAward
{
    /// <summary>Whether it shows only once its fragments are in; an award stands alone unless it says so.</summary>
    bool IsHaveFragment() => false;

    int GetHaveFragmentCount() => 0;
}

/// <summary>One of the fragments that add up to a whole award.</summary>
public interface IAwardFragement : IAward
{
    int GetNeedFragementCount();

    void SetNeedFragementCount(int count);

    int GetCompleteSortID();

    void SetCompleteSortID(int sortID);

    DropType GetCompleteDropType();
}
