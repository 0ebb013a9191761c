namespace VL2;

/// <summary>The page behind a tab.</summary>
public interface NodeView
{
    void OnOpen(object? data);

    void OnClose();
}

/// <summary>A tab with its page, and what that opens with.</summary>
public sealed record TabNodeData(int m_index, SceneObject m_tabButton, NodeView m_nodeView, object? m_defaultObject);
