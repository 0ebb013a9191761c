using System.IO.Hashing;
using System.Threading.Tasks;

namespace Veloria.Desktop;

/// <summary>The device's side of every texture in use, drawn or loaded.</summary>
internal sealed class GpuTextures
{
    private readonly GpuCache<Texture, Picture> _pictures;
    private readonly GpuCache<RenderTexture, RenderTarget> _targets;

    // The launch scene and the bundles each bring their own copy of a picture such as the title page's. Decoding and
    // uploading it again would cost a start-up frame for a texture that the device already holds.
    private readonly Dictionary<PictureKey, Picture.Shared> _shared = new(PictureKey.Comparer);

    // Pictures that a frame brings, decoded side by side just before it uploads them one by one.
    private readonly Dictionary<Texture, GpuTexture.Levels> _prepared = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _fresh = [];

    public GpuTextures(int samples)
    {
        _pictures = new(Upload);
        _targets = new(texture => new RenderTarget(texture.Width, texture.Height, hasDepth: true, samples));
    }

    public RenderTarget TargetOf(RenderTexture texture) => _targets[texture];

    /// <summary>Uploads the texture if need be, which changes what is bound.</summary>
    public int IdOf(Texture? texture) => texture switch
    {
        null => 0,
        RenderTexture drawn => _targets[drawn].Texture,
        _ => _pictures[texture].Id,
    };

    /// <summary>Whether any of these is yet to be uploaded or made.</summary>
    public bool LacksAny(Texture? texture, Texture? second = null) => Lacks(texture) || Lacks(second);

    /// <summary>
    /// Decodes, on several threads at once, the pictures of these calls that the device does not hold yet. Only the
    /// pixels are made there; the uploads stay on this thread, and each picture comes out as it would alone.
    /// </summary>
    public void Prepare(ReadOnlySpan<DrawCall> calls)
    {
        // What the last frame made and did not use (a copy of a picture that another asset brought) goes.
        _prepared.Clear();
        _fresh.Clear();
        foreach (ref readonly var call in calls)
        {
            AddIfFresh(call.Look.Texture);
            AddIfFresh(call.Look.SecondTexture);
        }

        if (_fresh.Count < 2)
            return;
        var levels = new GpuTexture.Levels?[_fresh.Count];
        Parallel.For(0, _fresh.Count, i => levels[i] = GpuTexture.Prepare(_fresh[i], quietly: true));
        for (int i = 0; i < _fresh.Count; i++)
        {
            // One that could not be read is tried again as it is uploaded, where its failure is told.
            if (levels[i] is { } made)
                _prepared[_fresh[i]] = made;
        }
    }

    public void Sweep()
    {
        _pictures.Sweep();
        _targets.Sweep();
    }

    private void AddIfFresh(Texture? texture)
    {
        if (texture is not null && IsPlain(texture) && Lacks(texture) && !_fresh.Contains(texture)
            && !_shared.ContainsKey(new PictureKey(texture)))
            _fresh.Add(texture);
    }

    private bool Lacks(Texture? texture) => texture switch
    {
        null => false,
        RenderTexture drawn => !_targets.Holds(drawn),
        _ => !_pictures.Holds(texture),
    };

    // Only a plain picture is known by its bytes alone.
    private static bool IsPlain(Texture texture) => texture.GetType() == typeof(Texture) && texture.Png.Length > 0;

    private Picture Upload(Texture texture)
    {
        if (!IsPlain(texture))
            return new Picture(new GpuTexture(texture), null);
        var key = new PictureKey(texture);
        if (!_shared.TryGetValue(key, out var shared))
        {
            _prepared.Remove(texture, out var levels);
            _shared[key] = shared = new Picture.Shared(new GpuTexture(texture, levels), () => _shared.Remove(key));
        }

        return new Picture(shared.Texture, shared);
    }

    /// <summary>One asset's hold on a texture on the device, which it may share with assets of the same picture.</summary>
    private sealed class Picture : IDisposable
    {
        private readonly GpuTexture _texture;
        private readonly Shared? _shared;

        public Picture(GpuTexture texture, Shared? shared)
        {
            (_texture, _shared) = (texture, shared);
            if (shared is not null)
                shared.Holders++;
        }

        public int Id => _texture.Id;

        public void Dispose()
        {
            if (_shared is null)
                _texture.Dispose();
            else if (--_shared.Holders == 0)
                _shared.Release();
        }

        public sealed class Shared(GpuTexture texture, Action forget)
        {
            public GpuTexture Texture => texture;

            public int Holders { get; set; }

            public void Release()
            {
                forget();
                texture.Dispose();
            }
        }
    }

    /// <summary>What the device's copy of a picture depends on: its bytes and how it is read.</summary>
    private readonly struct PictureKey(Texture texture)
    {
        public static readonly IEqualityComparer<PictureKey> Comparer = new KeyComparer();

        private readonly byte[] _png = texture.Png;
        private readonly ulong _hash = XxHash3.HashToUInt64(texture.Png);
        private readonly (TextureFilter, TextureWrap, bool) _reading = (texture.Filter, texture.Wrap, texture.Mipmaps);

        private sealed class KeyComparer : IEqualityComparer<PictureKey>
        {
            public bool Equals(PictureKey x, PictureKey y) =>
                x._hash == y._hash && x._reading == y._reading && x._png.AsSpan().SequenceEqual(y._png);

            public int GetHashCode(PictureKey key) => HashCode.Combine(key._hash, key._reading);
        }
    }
}
