namespace VertoExpansion;

/// <summary>The critically damped spring that the 2D and 3D vectors share; unused components stay 0 through it.</summary>
internal static class Damping
{
    public static MyVector4 SmoothDamp(MyVector4 current, MyVector4 target, ref MyVector4 currentVelocity, float smoothTime,
        float maxSpeed, float deltaTime)
    {
        smoothTime = MirrorMath.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        MyVector4 change = current - target;
        MyVector4 goal = target;
        change = ClampMagnitude(change, maxSpeed * smoothTime);
        target = current - change;

        MyVector4 temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * decay;
        MyVector4 output = target + (change + temp) * decay;

        // A step that passed the goal stops on it.
        if (MyVector4.Dot(goal - current, output - goal) > 0f)
        {
            output = goal;
            currentVelocity = (output - goal) / deltaTime;
        }
        return output;
    }

    private static MyVector4 ClampMagnitude(MyVector4 vector, float maxLength) =>
        vector.sqrMagnitude > maxLength * maxLength ? vector.normalized * maxLength : vector;
}
