/*
 * Makes one prop per catalogue row when constructed and parks each prop that is handed back.
 * Parked props hang below the given parent, far from the scene.
 */
namespace VL2;

/// <summary>Keeps one ready prop of every kind whose template is loaded, parked out of sight.</summary>
public sealed class PropsPool : BasePool<BaseProp>
{
    private static readonly Vector3 s_parking = new(10000, 10000, -10000);

    private readonly Transform m_parent;

    public PropsPool(Transform parent)
    {
        // Must be set before OnInstance, whose Retrieve calls park props below it.
        m_parent = parent;
        OnInstance();
    }

    public override void Retrieve(int key, BaseProp? obj)
    {
        base.Retrieve(key, obj);
        if (obj.Exists())
            Park(obj);
    }

    public override void RetrieveAll()
    {
        foreach (var prop in m_closes.Values.SelectMany(inUse => inUse))
            Park(prop);
        base.RetrieveAll();
    }

    private void OnInstance()
    {
        foreach (var row in PropsManager.m_propDatas.Values)
        {
            var prop = PropsManager.CreateBaseProp(row);
            // The prop goes into the pool under its kind's number, the same key that
            // PropsController uses to acquire it.
            Retrieve((int)row.m_propsName, prop);
            prop?.OnInstance();
        }
    }

    private void Park(BaseProp prop)
    {
        prop.Transform.SetParent(m_parent);
        prop.Transform.Position = s_parking;
    }
}
