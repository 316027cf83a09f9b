using Kest;

namespace GameChannel;

/// <summary>Calls a method by name on the phone app's current activity; a machine without one does nothing.</summary>
public static class AndroidSDKHelper
{
    public static void FuncCall(string methodName, params object?[] param)
    {
        try
        {
            Device.Activity?.Call(methodName, param);
        }
        catch (Exception e)
        {
            Logger.LogError("call sdk get exception methodName:" + methodName + " message: " + e.Message);
        }
    }
}
