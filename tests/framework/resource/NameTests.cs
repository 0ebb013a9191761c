using CsCheck;

namespace Veloria.Tests.Framework;

public sealed class NameTests
{
    [Fact]
    public void Names_that_differ_only_in_letter_case_are_one_name_with_one_hash()
    {
        var spellings = Gen.Select(Gen.String[1, 16], Gen.Bool.Array[16], Gen.OneOf(Gen.Const(""), Gen.String[1, 4]));
        spellings.Sample((text, upper, variant) =>
        {
            string other = new([.. text.Select((letter, at) =>
                upper[at] ? char.ToUpperInvariant(letter) : char.ToLowerInvariant(letter))]);
            bool same = string.Equals(text, other, StringComparison.OrdinalIgnoreCase);
            var bundle = new BundleName(text, variant);
            var otherBundle = new BundleName(other, variant.ToUpperInvariant());
            var (asset, otherAsset) = (new ResourceName(text), new ResourceName(other));

            Assert.Equal(same, bundle == otherBundle && BundleNameComparer.Default.Equals(bundle, otherBundle));
            Assert.Equal(same, asset == otherAsset && ResourceNameComparer.Default.Equals(asset, otherAsset));
            Assert.True(!same || BundleNameComparer.Default.GetHashCode(bundle)
                == BundleNameComparer.Default.GetHashCode(otherBundle));
            Assert.True(!same || ResourceNameComparer.Default.GetHashCode(asset)
                == ResourceNameComparer.Default.GetHashCode(otherAsset));
        });
    }

    // A version list may list a hundred thousand bundles whose names have one length: each map of them must not
    // become one long chain.
    [Fact]
    public void Names_of_one_length_spread_over_the_hashes()
    {
        const int Count = 100_000;
        var names = Enumerable.Range(0, Count).Select(index => $"levels/x{index:D6}").ToArray();

        int bundleHashes = names.Select(name => BundleNameComparer.Default.GetHashCode(new BundleName(name)))
            .Distinct().Count();
        int assetHashes = names.Select(name => ResourceNameComparer.Default.GetHashCode(new ResourceName(name)))
            .Distinct().Count();

        Assert.InRange(bundleHashes, Count * 99 / 100, Count);
        Assert.InRange(assetHashes, Count * 99 / 100, Count);
    }
}
