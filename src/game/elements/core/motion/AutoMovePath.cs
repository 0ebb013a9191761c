namespace VL2;

/// <summary>
/// A platform's path of several parts, each a curve through its markers under "path", that it runs along by time
/// at a fixed forward speed, stopping at the end of each part.
/// </summary>
public sealed class AutoMovePath
{
    public const string PathName = "path";
    public const string PointsMissing = "PathNum &  PointNum should not be 0!";

    public Vector3[,] bezierWorldPoints = new Vector3[0, 0], bezierLocalPoints = new Vector3[0, 0];
    public int currentPartIndex, currentPointIndex;

    /// <summary>What a frame's travel along the path came to.</summary>
    public enum Leg { Moving, PartEnded, PathEnded }

    public int PartCount => bezierLocalPoints.GetLength(0);

    /// <summary>
    /// Finds the volumes of a placement's parts with only the first armed, and puts the body at the path's start.
    /// </summary>
    /// <remarks>Found afresh each time: a pooled element may come back for a path of more parts.</remarks>
    public BoxVolume?[] Start(Transform root, Transform? body, int partNum, Vector3[]? points)
    {
        var volumes = Volumes(root, partNum);
        ArmFirst(volumes);
        if (body.Exists() && points is [var first, ..])
            body.Position = first;
        (currentPartIndex, currentPointIndex) = (0, 0);
        return volumes;
    }

    /// <summary>
    /// Moves the body on by a frame's travel; at the end of a part that is not the last, it arms the next part's
    /// volume and turns to that part, leaving the earlier volumes as they are.
    /// </summary>
    public Leg Carry(Transform body, Transform? group, float travel, BoxVolume?[]? volumes)
    {
        MoveForward(body, group, travel, out var partFinished, out var allFinished);
        if (!partFinished)
            return Leg.Moving;
        if (allFinished)
            return Leg.PathEnded;
        currentPointIndex = 0;
        currentPartIndex++;
        if (volumes is not null && currentPartIndex < volumes.Length)
            volumes[currentPartIndex]?.SceneObject.SetActive(true);
        return Leg.PartEnded;
    }

    /// <summary>The marker of point <paramref name="point"/> of part <paramref name="part"/>.</summary>
    public static Transform? Marker(Transform root, int part, int point) =>
        root.Find($"{PathName}/part{part}/item{point}");

    public static string MissingMarker(int part, int point) => $"Not Contains pathPoint[{part},{point}]";

    /// <summary>
    /// Puts the markers where the record says and samples each part's curve; the point of part i is read at
    /// i × <paramref name="stride"/> + j.
    /// </summary>
    public void Build(
        Transform root, Transform? group, Vector3[]? points, int partNum, int pointNum, int stride, int lerpNum)
    {
        var columns = Math.Max(0, lerpNum * pointNum + 1);
        bezierWorldPoints = new Vector3[Math.Max(0, partNum), columns];
        bezierLocalPoints = new Vector3[Math.Max(0, partNum), columns];
        for (var i = 0; i < partNum; i++)
        {
            var controls = new Vector3[Math.Max(0, pointNum)];
            for (var j = 0; j < pointNum; j++)
            {
                if (Marker(root, i, j) is not { } marker)
                {
                    Log.Error(MissingMarker(i, j));
                    continue;
                }

                var index = i * stride + j;
                if (points is null || index >= points.Length)
                    continue;
                marker.Position = points[index];
                controls[j] = points[index];
            }

            if (controls.Length == 0)
                continue;
            var samples = Bezier.GetPathByPositions(controls, lerpNum);
            for (var k = 0; k < Math.Min(columns, samples.Length); k++)
            {
                bezierWorldPoints[i, k] = samples[k];
                if (group is not null)
                    bezierLocalPoints[i, k] = group.ToLocalPoint(samples[k]);
            }
        }
    }

    /// <summary>The world positions of the markers, for the record; part i starts at i × <paramref name="stride"/>.</summary>
    public static Vector3[] Gather(Transform root, int partNum, int pointNum, int stride)
    {
        if (partNum == 0 || pointNum == 0)
            Log.Error(PointsMissing);
        var points = new Vector3[Math.Max(0, partNum * pointNum)];
        for (var i = 0; i < partNum; i++)
        {
            for (var j = 0; j < pointNum; j++)
            {
                var index = i * stride + j;
                if (Marker(root, i, j) is not { } marker)
                    Log.Error(MissingMarker(i, j));
                else if (index < points.Length)
                    points[index] = marker.Position;
            }
        }

        return points;
    }

    /// <summary>Local positions, then centres, then sizes of the volumes "collider0", "collider1", ….</summary>
    public static Vector3[] GatherVolumes(Transform root, int partNum)
    {
        var info = new Vector3[Math.Max(0, 3 * partNum)];
        for (var i = 0; i < partNum; i++)
        {
            if (Volume(root, i) is not { } volume)
                continue;
            info[i] = volume.Transform.LocalPosition;
            info[partNum + i] = volume.Center;
            info[2 * partNum + i] = volume.Size;
        }

        return info;
    }

    public static void PlaceVolumes(Transform root, int partNum, Vector3[]? info)
    {
        for (var i = 0; i < partNum; i++)
        {
            if (Volume(root, i) is not { } volume || info is null || 2 * partNum + i >= info.Length)
                continue;
            volume.Transform.LocalPosition = info[i];
            volume.Center = info[partNum + i];
            volume.Size = info[2 * partNum + i];
        }
    }

    public static BoxVolume? Volume(Transform root, int part) =>
        root.Find($"{BaseElement.ColliderName}{part}")?.GetComponent<BoxVolume>();

    /// <summary>The volumes of every part, in order; a missing one leaves its place empty.</summary>
    public static BoxVolume?[] Volumes(Transform root, int partNum) =>
        [.. Enumerable.Range(0, Math.Max(0, partNum)).Select(part => Volume(root, part))];

    /// <summary>Only the first part's volume answers the role.</summary>
    public static void ArmFirst(BoxVolume?[] volumes)
    {
        for (var j = 0; j < volumes.Length; j++)
            volumes[j]?.SceneObject.SetActive(j == 0);
    }

    /// <summary>
    /// Carries the body on along the current part by one frame's travel.
    /// </summary>
    /// <param name="partFinished">No sample of the part lies ahead any more.</param>
    /// <param name="allFinished">That part was the last.</param>
    public void MoveForward(
        Transform body, Transform? group, float travel, out bool partFinished, out bool allFinished)
    {
        var p = group?.ToLocalPoint(body.Position) ?? body.Position;
        var targetZ = p.Z + travel;
        var next = GetNextPoint(targetZ, out var found, out allFinished);
        partFinished = !found;
        if (next.Z - p.Z <= 0)
            return;
        var t = Scalar.Clamp01((targetZ - p.Z) / (next.Z - p.Z));
        var local = p + (next - p) * t;
        body.Position = group?.ToWorldPoint(local) ?? local;
    }

    /// <summary>The first sample of the current part from the current one on that lies strictly beyond the target.</summary>
    public Vector3 GetNextPoint(float targetZ, out bool found, out bool allFinished)
    {
        var columns = bezierLocalPoints.GetLength(1);
        if (currentPartIndex >= PartCount || columns == 0)
        {
            (found, allFinished) = (false, true);
            return Vector3.Zero;
        }

        for (var k = Math.Max(0, currentPointIndex); k < columns; k++)
        {
            if (bezierLocalPoints[currentPartIndex, k].Z > targetZ)
            {
                currentPointIndex = k;
                (found, allFinished) = (true, false);
                return bezierLocalPoints[currentPartIndex, k];
            }
        }

        currentPointIndex = columns - 1;
        found = false;
        allFinished = currentPartIndex >= PartCount - 1;
        return bezierLocalPoints[currentPartIndex, columns - 1];
    }

    /// <summary>Draws the markers and each part's sampled curve.</summary>
    public void DrawGizmos(Transform root, int partNum, int pointNum)
    {
        const float MarkerSize = 0.2f;
        DebugDraw.Color = Color.Green;
        for (var i = 0; i < partNum; i++)
        {
            for (var j = 0; j < pointNum; j++)
            {
                if (Marker(root, i, j) is { } marker)
                    DebugDraw.Box(marker.Position, Vector3.One * MarkerSize);
                else
                    Log.Error(MissingMarker(i, j));
            }

            if (i < bezierWorldPoints.GetLength(0))
            {
                var row = new Vector3[bezierWorldPoints.GetLength(1)];
                for (var k = 0; k < row.Length; k++)
                    row[k] = bezierWorldPoints[i, k];
                BaseElement.DrawWorldPath(row, Color.Green);
            }
        }
    }
}
