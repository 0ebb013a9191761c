/*
 * Checks that bundle and resource names are equal exactly when they differ in nothing but letter
 * case, and that their hashes agree with that and spread well. Fixed examples cover the edges,
 * random spellings cover the rest, and both go through AssertSame, which compares the name's own
 * equality with that of its comparer. Maps keyed by names rely on these rules.
 */
using CsCheck;

namespace Veloria.Tests.Framework;

public sealed class NameTests
{
    // Each in one case, so that the next of them is never the same letter.
    private const string Spelled = "abcdefghijklmnopqrstuvwxyz0123456789/_";

    /// <summary>
    /// Case is ignored beyond ASCII too, as "Über" shows, but letters are matched one for one:
    /// "straße" has six and "STRASSE" seven. A missing variant differs from any that is given.
    /// </summary>
    [Theory]
    [InlineData("levels/x000001", null, "LEVELS/X000001", null, true)]
    [InlineData("Levels/Über", null, "levels/üBER", null, true)]
    [InlineData("ui/Shop", "HD", "UI/shop", "hd", true)]
    [InlineData("levels/x000001", null, "levels/x000002", null, false)]
    [InlineData("levels/x000001", null, "levels/x00000", null, false)]
    [InlineData("straße", null, "STRASSE", null, false)]
    [InlineData("ui/shop", "hd", "ui/shop", "sd", false)]
    [InlineData("ui/shop", "hd", "ui/shop", null, false)]
    public void Names_are_one_where_they_differ_in_letter_case_alone(
        string name, string? variant, string otherName, string? otherVariant, bool same)
    {
        var (bundle, otherBundle) = (new BundleName(name, variant), new BundleName(otherName, otherVariant));
        Assert.Equal(same, bundle == otherBundle);
        AssertSame(same, bundle, otherBundle, BundleNameComparer.Default);
        // Resource names have no variant, so only rows without one apply to them.
        if (variant is not null || otherVariant is not null)
            return;
        var (asset, otherAsset) = (new ResourceName(name), new ResourceName(otherName));
        Assert.Equal(same, asset == otherAsset);
        AssertSame(same, asset, otherAsset, ResourceNameComparer.Default);
    }

    [Fact]
    public void A_name_in_other_letter_case_is_one_name_with_one_hash_and_another_letter_makes_another_name()
    {
        var texts = Gen.Char[Spelled + Spelled.ToUpperInvariant()].Array[1, 16].Select(letters => new string(letters));
        // The sixteen flags choose the case of each letter in a text of at most sixteen, and the
        // number chooses the letter to change.
        var spellings = Gen.Select(texts, Gen.Bool.Array[16], Gen.Int[0, 15], Gen.OneOf(Gen.Const(""), texts));
        spellings.Sample((text, upper, at, variant) =>
        {
            string other = new([.. text.Select((letter, index) =>
                upper[index] ? char.ToUpperInvariant(letter) : char.ToLowerInvariant(letter))]);
            // Brings the position into the text: 7 in a text of three letters becomes 1.
            at %= text.Length;
            // Takes the next character of the list, wrapping at its end: "a" becomes "b" and "_"
            // becomes "a". The result therefore differs by more than case.
            char next = Spelled[(Spelled.IndexOf(char.ToLowerInvariant(text[at])) + 1) % Spelled.Length];
            string another = string.Concat(text.AsSpan(0, at), [next], text.AsSpan(at + 1));
            var bundle = new BundleName(text, variant);

            AssertSame(true, bundle, new BundleName(other, variant.ToUpperInvariant()), BundleNameComparer.Default);
            AssertSame(false, bundle, new BundleName(another, variant), BundleNameComparer.Default);
            // Appending a letter makes a different variant even when the first was empty.
            AssertSame(false, bundle, new BundleName(text, variant + "x"), BundleNameComparer.Default);
            AssertSame(true, new ResourceName(text), new ResourceName(other), ResourceNameComparer.Default);
            AssertSame(false, new ResourceName(text), new ResourceName(another), ResourceNameComparer.Default);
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

        // At least 99,000 of the 100,000 hashes must be distinct. An even 32-bit hash would be
        // expected to collide only about once among so many, so the bound leaves ample room.
        Assert.InRange(bundleHashes, Count * 99 / 100, Count);
        Assert.InRange(assetHashes, Count * 99 / 100, Count);
    }

    private static void AssertSame<T>(bool same, T name, T other, NameComparer<T> comparer)
        where T : struct, IEquatable<T>, IComparable<T>
    {
        Assert.Equal((same, same), (name.Equals(other), comparer.Equals(name, other)));
        // Only equal names must share a hash. Different names may collide, so nothing is asked of
        // their hashes here.
        Assert.True(!same || comparer.GetHashCode(name) == comparer.GetHashCode(other), $"{name} and {other}");
    }
}
