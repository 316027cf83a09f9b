namespace Kest;

/// <summary>One named Lua value as a debug view shows it: its type and its text.</summary>
public sealed record LuaValueInfo(string name, string valueType, string valueStr, bool isValue);
