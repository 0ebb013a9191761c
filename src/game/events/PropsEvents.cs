namespace VL2;

/// <summary>An event about one kind of prop.</summary>
public abstract class PropsEventArgs<T> : EventArgs<T> where T : PropsEventArgs<T>
{
    public PropsName m_propsName;

    public T Initialize(PropsName propsName)
    {
        m_propsName = propsName;
        return (T)this;
    }
}

/// <summary>Gives the run a prop.</summary>
public sealed class PropsAddEventArgs : PropsEventArgs<PropsAddEventArgs>;

/// <summary>Makes a prop act.</summary>
public sealed class PropsTriggerEventArgs : PropsEventArgs<PropsTriggerEventArgs>;

/// <summary>A prop is used up.</summary>
public sealed class PropsRemoveEventArgs : PropsEventArgs<PropsRemoveEventArgs>;

/// <summary>Removes every prop.</summary>
public sealed class PropsRemoveAllEventArgs : EventArgs<PropsRemoveAllEventArgs>;
