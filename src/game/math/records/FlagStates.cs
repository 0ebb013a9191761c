/*
 * Packs two booleans into small value types that are read and written through many named views.
 * Tri ties its flags together, so a write replaces the whole struct, while Quad also lets each
 * flag change alone. In both, an integer constructor maps codes to states.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>Three states: false, true and special.</summary>
    public struct Tri(bool boolean, bool special = false)
    {
        /// <summary>0 is false, 1 true and 2 special; any other code is true when negative.</summary>
        public Tri(int value) : this(value is < 0 or 1 or 2, value == 2) { }

        /// <summary>
        /// A write drops the special state: assigning true to a special Tri leaves it plain true.
        /// </summary>
        public bool Value { readonly get => boolean; set => this = new Tri(value); }
        public bool IsTrue { readonly get => Value; set => Value = value; }
        public bool Boolean { readonly get => Value; set => Value = value; }
        public bool IsFalse { readonly get => !Value; set => Value = !value; }
        /// <summary>
        /// Assigning true sets the boolean as well, so Value then reads true; assigning false gives
        /// plain false rather than restoring an earlier value.
        /// </summary>
        public bool Special { readonly get => special; set => this = new Tri(value, value); }
        public bool IsSpecialTrue { readonly get => Special; set => Special = value; }
        public bool IsNormal { readonly get => !Special; set => Special = !value; }
        public bool IsNormalTrue { readonly get => boolean && !special; set => this = new Tri(value, !value); }
        public readonly bool IsNotSpecialTrue => !special;
        public readonly bool IsNotNormalTrue => !IsNormalTrue;

        public override readonly string ToString() => special ? "Special" : boolean.ToString();
    }

    /// <summary>Four states: true or false, each either normal or special.</summary>
    public struct Quad(bool isTrue, bool isSpecial = false)
    {
        /// <summary>0 is false, 1 true, 2 special true and 3 special false; any other is true when negative.</summary>
        public Quad(int value) : this(value is < 0 or 1 or 2, value is 2 or 3) { }

        /// <summary>
        /// Unlike in Tri, a write here keeps Special, so special true can become special false.
        /// </summary>
        public bool Value { get; set; } = isTrue;
        public bool Special { get; set; } = isSpecial;

        public bool IsTrue { readonly get => Value; set => Value = value; }
        public bool Boolean { readonly get => Value; set => Value = value; }
        public bool IsFalse { readonly get => !Value; set => Value = !value; }
        public bool IsSpecial { readonly get => Special; set => Special = value; }
        public bool IsNormal { readonly get => !Special; set => Special = !value; }
        /// <summary>
        /// This setter and the next three write both flags, and assigning false inverts both:
        /// IsNormalTrue = false gives special false, not normal false.
        /// </summary>
        public bool IsNormalTrue { readonly get => Value && !Special; set => this = new Quad(value, !value); }
        public bool IsNormalFalse { readonly get => !HasTrue; set => this = new Quad(!value, !value); }
        public bool IsSpecialTrue { readonly get => !HasFalse; set => this = new Quad(value, value); }
        public bool IsSpecialFalse { readonly get => !Value && Special; set => this = new Quad(!value, value); }
        /// <summary>
        /// False only for normal false, just as HasFalse is false only for special true.
        /// </summary>
        public readonly bool HasTrue => Value || Special;
        public readonly bool HasFalse => !Value || !Special;

        public override readonly string ToString() => Special ? $"Special {Value}" : Value.ToString();
    }
}
