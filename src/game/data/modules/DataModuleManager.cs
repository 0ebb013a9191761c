namespace VL2;

/// <summary>Finds the data modules by key.</summary>
public sealed class DataModuleManager : Singleton<DataModuleManager>
{
    private readonly Dictionary<int, IDataModule> _modules = [];

    /// <summary>Replaces whatever was registered under the key; null is ignored.</summary>
    public void Register(int key, IDataModule? module)
    {
        if (module is not null)
            _modules[key] = module;
    }

    public void UnRegister(int key) => _modules.Remove(key);

    public IDataModule? GetByKey(int key) => _modules.GetValueOrDefault(key);

    /// <summary>A live view of the registered keys.</summary>
    public IReadOnlyCollection<int> GetAllKeys() => _modules.Keys;

    public void RegisterDataModule(IDataModule module) => Register((int)module.GetName(), module);

    public void UnRegisterDataModule(IDataModule module) => UnRegister((int)module.GetName());

    /// <exception cref="InvalidCastException">The module under the key is of another class.</exception>
    public T? GetDataModule<T>(DataNames key) where T : class, IDataModule => (T?)GetByKey((int)key);
}
