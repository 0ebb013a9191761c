namespace Foundation;

/// <summary>An object that the reference pool hands out again and again.</summary>
public interface IReference
{
    /// <summary>Called as the object is given back, to clear what its next user must not see.</summary>
    void OnRecycle();
}
