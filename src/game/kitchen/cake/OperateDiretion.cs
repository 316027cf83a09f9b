namespace Kest;

/// <summary>Which way a decorating move goes along its axis, or which way the cake turns between items.</summary>
public enum OperateDiretion
{
    Positive = 0,
    Negative = 1,
}
