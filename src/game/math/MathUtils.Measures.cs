namespace Kest;

public static partial class MathUtils
{
    /// <summary>The distance from the median, normalised by the distance from the median to minOrMax.</summary>
    public static float ToDeviation(float value, float minOrMax, float median, bool normalized = true) =>
        normalized ? (value - median) / Abs(median - minOrMax) : value - median;

    /// <summary>The camera distance at which a frame of height 1 fills a vertical field of view, in degrees.</summary>
    public static float ToZollyDistance(float fieldOfView) => 0.5f / TanFromDegrees(fieldOfView * 0.5f);

    public static float ToZollyDistance(float fieldOfView, float startingFieldOfView) =>
        ToZollyDistance(fieldOfView) - ToZollyDistance(startingFieldOfView);

    public static float ToZollyDistance(float fieldOfView, float startingFieldOfView, float multIfLesserThanStarting,
        float multIfGreaterThanStarting) =>
        ToZollyDistance(fieldOfView, startingFieldOfView)
        * (fieldOfView < startingFieldOfView ? multIfLesserThanStarting : multIfGreaterThanStarting);

    /// <summary>
    /// Classifies a signed distance: normal false beyond both ranges, normal true in the positive range,
    /// special true in the negative range (mirrored), special false in the gap between them.
    /// </summary>
    public static Quad WithinRanges(float distanceSigned, Range rangePos, Range rangeNeg, out float distancePercent)
    {
        distancePercent = 0f;
        if (distanceSigned > rangePos.Max || distanceSigned < -rangeNeg.Max)
            return new Quad(0);
        if (rangePos.Contains(distanceSigned))
        {
            distancePercent = rangePos.ToPercent(distanceSigned);
            return new Quad(1);
        }
        if (rangeNeg.Contains(-distanceSigned))
        {
            distancePercent = rangeNeg.ToPercent(-distanceSigned);
            return new Quad(2);
        }
        distancePercent = 1f;
        return new Quad(3);
    }
}
