/*
 * Packs two bools into a small mutable value and offers several named views of the pair. Most
 * setters write both bools at once, so assigning through one view also changes what the others
 * report.
 */
namespace Kest;

public static partial class MathUtils
{
    /// <summary>A bool with a third, special state. Writing a truth view clears the special mark.</summary>
    public struct Tri
    {
        /// <summary>
        /// Both bools start false in a default value, which therefore reads as a plain false.
        /// </summary>
        private bool boolean;
        private bool special;

        public Tri(bool isTrue) : this(isTrue, false) { }

        public Tri(bool isTrue, bool isSpecial)
        {
            boolean = isTrue;
            special = isSpecial;
        }

        /// <summary>0 false, 1 true, 2 special; a negative number is a plain true and any other a plain false.</summary>
        public Tri(int value) : this(value is 1 or 2 || value < 0, value == 2) { }

        public bool Value
        {
            readonly get => boolean;
            set => (boolean, special) = (value, false);
        }

        public bool IsTrue
        {
            readonly get => Value;
            set => Value = value;
        }

        public bool Boolean
        {
            readonly get => Value;
            set => Value = value;
        }

        public bool IsFalse
        {
            readonly get => !boolean;
            set => (boolean, special) = (!value, false);
        }

        public bool Special
        {
            readonly get => special;
            // Writing false clears the truth along with the mark, so a special value becomes a
            // plain false, not a plain true.
            set => (boolean, special) = (value, value);
        }

        public bool IsSpecialTrue
        {
            readonly get => Special;
            set => Special = value;
        }

        public bool IsNormalTrue
        {
            readonly get => boolean && !special;
            set => (boolean, special) = (value, !value);
        }

        public bool IsNormal
        {
            readonly get => !special;
            // Writing true also ends in a plain false, even if the value was a plain true before;
            // writing false makes it special.
            set => (boolean, special) = (!value, !value);
        }

        public readonly bool IsNotSpecialTrue => !special;
        public readonly bool IsNotNormalTrue => !boolean || special;

        /// <summary>
        /// The mark is tested first, so the text of a special value does not show its truth.
        /// </summary>
        public override readonly string ToString() => special ? "Special" : boolean ? "True" : "False";
    }
}
