using System.Globalization;

namespace Ostrel;

/// <summary>Money amounts as short labels: 999, 1.5K, 2M, 1.0B.</summary>
public static class MoneyConverter
{
    public static string Convert(float amount)
    {
        if (amount >= 1_000_000_000f) return string.Format("{0:N1}B", amount / 1_000_000_000f);
        if (amount >= 1_000_000f) return Scaled(amount, 1_000_000f, "M");
        if (amount >= 1_000f) return Scaled(amount, 1_000f, "K");
        return string.Format("{0}", Math.Round(amount, MidpointRounding.ToEven));
    }

    private static string Scaled(float amount, float unit, string suffix) =>
        amount % unit == 0
            ? string.Format("{0}" + suffix, (long)(amount / unit))
            : string.Format("{0:N1}" + suffix, amount / unit);

    /// <summary>Pins "." as the decimal separator for this thread, whatever the machine's culture.</summary>
    public static void InitCulture()
    {
        var culture = (CultureInfo)CultureInfo.CurrentCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ".";
        CultureInfo.CurrentCulture = culture;
    }
}
