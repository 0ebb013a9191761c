/*
 * Turns the bytes of the version list and of the two stored-bundle lists into one CheckInfo per
 * bundle, and fills the owner's asset tables from the version list. The version list takes two
 * calls on one reader, header and then body, while a resource list is opened and read in a single
 * call. Each list sets its own part of the shared record in _checkInfos, from which a bundle's
 * status can then be worked out. A false result means that the list was refused.
 */
using System.IO;

namespace Foundation;

public sealed partial class ResourceMod
{
    private sealed partial class BundleChecker
    {
        /// <summary>
        /// Null means that the check passed; a warning is logged and becomes false, so a caller can
        /// refuse a list in one return.
        /// </summary>
        private static bool Accept(string? warning)
        {
            if (warning is not null)
                Log.Warning(warning);
            return warning is null;
        }

        private bool ParseVersionListHeader(BinaryReader reader, out int internalVersion) =>
            Accept(VersionList.HeaderWarningOf(reader, owner.ApplicableVersion, out internalVersion));

        // Nothing is recorded until the whole list has proved sound, so that the other list can still take its place.
        private bool ParseVersionListBody(BinaryReader reader)
        {
            if (Catalogue.Read(reader, owner.Variant) is not { } catalogue)
                return false;
            foreach (var bundle in catalogue.Bundles)
                GetOrAddCheckInfo(bundle.Name).SetRemoteInfo(bundle);
            foreach (var (name, (bundle, asset)) in catalogue.Assets)
            {
                owner.AssetInfos[name] = new AssetInfo(name, bundle);
                owner.AssetDependencyInfos[name] = DependenciesOf(name, asset, catalogue.Assets);
            }
            return true;
        }

        // In one pass and with nothing made for an asset that needs none: a list may hold a hundred thousand assets.
        private static AssetDependencyInfo DependenciesOf<T>(
            ResourceName name, ListedAsset asset, Dictionary<ResourceName, T> assets)
        {
            if (asset.Dependencies.Count == 0)
                return new AssetDependencyInfo(name, [], []);
            List<ResourceName> listed = [], scattered = [];
            foreach (string path in asset.Dependencies)
            {
                // Only the keys of the assets count here. If the list holds a and b, an asset that
                // depends on b and c gets b as listed and c as scattered.
                var dependency = new ResourceName(path);
                (assets.ContainsKey(dependency) ? listed : scattered).Add(dependency);
            }
            return new AssetDependencyInfo(name, listed, scattered);
        }

        private bool ParseResourceList(byte[] bytes, bool readOnly)
        {
            try
            {
                using var reader = ListEncoding.Open(bytes);
                // The reads follow the order of the bytes: header, one version byte, then the
                // bundles.
                if (!reader.ReadHeader(ResourceListHeader))
                    return Accept("Resources list header is invalid.");
                if (reader.ReadByte() != ResourceListVersion)
                    return Accept("Resources list version is invalid.");
                foreach (var bundle in ResourceList.ReadBundles(reader))
                    RecordStored(bundle, readOnly);
                return true;
            }
            catch (Exception error) when (ListEncoding.IsFault(error))
            {
                // Bundles recorded before the fault stay recorded.
                Log.Error($"Parse resource list exception '{error}'.");
                return false;
            }
        }

        private void RecordStored(StoredBundle bundle, bool readOnly)
        {
            var info = GetOrAddCheckInfo(bundle.Name);
            if (readOnly)
            {
                info.SetReadOnlyInfo(bundle);
                return;
            }
            info.SetReadWriteInfo(bundle);
            // Like SetReadWriteInfo, TryAdd keeps the first entry, so a bundle listed twice keeps
            // its first length and CRC in both places.
            if (!owner.ReadWriteBundleInfos.TryAdd(bundle.Name, new BundleRwInfo(bundle.Length, bundle.Crc)))
                Log.Warning($"Bundle info '{bundle.Name}' is already exist.");
        }

        private CheckInfo GetOrAddCheckInfo(BundleName name) =>
            _checkInfos.TryGetValue(name, out var info) ? info : _checkInfos[name] = new CheckInfo(name);
    }
}
