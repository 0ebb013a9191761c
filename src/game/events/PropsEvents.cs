namespace VL2;

/// <summary>An event about one kind of prop.</summary>
public abstract class PropsEventArgs<T> : EventArgs<T> where T : PropsEventArgs<T>, new()
{
    public PropsName m_propsName;

    public static T Make(PropsName propsName)
    {
        var args = Make();
        args.m_propsName = propsName;
        return args;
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
