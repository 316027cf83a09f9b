using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    /// <summary>One unit of the table that turns seconds into words: its name and how many make the next unit.</summary>
    private readonly struct TimeUnit
    {
        public readonly int level;
        public readonly string name;
        public readonly float inNext;
        private readonly string decimalFormat;

        public TimeUnit(int level, string name, float inNext, int decimalPlaces = 1)
        {
            this.level = level;
            this.name = name;
            this.inNext = inNext;
            decimalFormat = decimalPlaces <= 1 ? "0.0" : "0.0" + new string('0', decimalPlaces - 1);
        }

        /// <summary>The amount and the plural of the unit, whatever the amount: "1.0 minutes".</summary>
        public string ToString(float ammount) =>
            ammount.ToString(decimalFormat, CultureInfo.CurrentCulture) + " " + Plural(name);

        private static string Plural(string name) => name.Length == 1 ? name
            : name.EndsWith('y') ? name[..^1] + "ies"
            : name + "s";
    }
}
