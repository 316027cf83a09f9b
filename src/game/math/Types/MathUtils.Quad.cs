namespace Kest;

public static partial class MathUtils
{
    /// <summary>
    /// A bool with a special mark: normal or special, each true or false. Writing true to a state view enters that
    /// state; writing false enters the state with both bools flipped. Truth views leave the mark alone.
    /// </summary>
    public struct Quad
    {
        private bool boolean;
        private bool special;

        public Quad(bool isTrue) : this(isTrue, false) { }

        public Quad(bool isTrue, bool isSpecial)
        {
            boolean = isTrue;
            special = isSpecial;
        }

        /// <summary>0 normal false, 1 normal true, 2 special true, 3 special false; a negative number is a plain true.</summary>
        public Quad(int value) : this(value is 1 or 2 || value < 0, value is 2 or 3) { }

        public bool Value
        {
            readonly get => boolean;
            set => boolean = value;
        }

        public bool IsTrue
        {
            readonly get => boolean;
            set => boolean = value;
        }

        public bool Boolean
        {
            readonly get => boolean;
            set => boolean = value;
        }

        public bool IsFalse
        {
            readonly get => !boolean;
            set => boolean = !value;
        }

        public bool Special
        {
            readonly get => special;
            set => special = value;
        }

        public bool IsSpecial
        {
            readonly get => special;
            set => special = value;
        }

        public bool IsNormal
        {
            readonly get => !special;
            set => special = !value;
        }

        public bool IsNormalTrue
        {
            readonly get => boolean && !special;
            set => (boolean, special) = (value, !value);
        }

        public bool IsNormalFalse
        {
            readonly get => !boolean && !special;
            set => (boolean, special) = (!value, !value);
        }

        public bool IsSpecialTrue
        {
            readonly get => boolean && special;
            set => (boolean, special) = (value, value);
        }

        public bool IsSpecialFalse
        {
            readonly get => !boolean && special;
            set => (boolean, special) = (!value, value);
        }

        public readonly bool HasTrue => boolean || special;
        public readonly bool HasFalse => !boolean || !special;

        public override readonly string ToString() => special
            ? boolean ? "Special True" : "Special False"
            : boolean ? "True" : "False";
    }
}
