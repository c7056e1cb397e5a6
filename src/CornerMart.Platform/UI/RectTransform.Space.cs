using System.Numerics;

namespace CornerMart.Platform;

/// <summary>Corners, matrices and screen points of a UI rectangle.</summary>
public sealed partial class RectTransform
{
    /// <summary>From this element's space to UI world space: screen pixels (screen-space canvas) or the 3D world (world-space canvas).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            var canvas = rootCanvas;
            if (canvas is null)
            {
                return transform.localToWorldMatrix;
            }

            return ReferenceEquals(canvas.gameObject, gameObject)
                ? canvas.CanvasToWorld()
                : transform.localToWorldMatrix * canvas.WorldToCanvasLocal() * canvas.CanvasToWorld();
        }
    }

    /// <summary>The bounds of the rectangle on screen, in pixels with the origin at the bottom left.</summary>
    public Rect screenRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetScreenCorners(corners);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in corners)
            {
                var point = new Vector2(corner.X, corner.Y);
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }

            return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>Writes the four corners in UI world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m);
    }

    /// <summary>Writes the four corners in screen pixels (same order as <see cref="GetWorldCorners"/>).</summary>
    public void GetScreenCorners(Span<Vector3> corners)
    {
        GetWorldCorners(corners);
        var canvas = rootCanvas;
        if (canvas is null || canvas.renderMode == CanvasRenderMode.ScreenSpace)
        {
            return;
        }

        var camera = canvas.eventCamera;
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = camera?.WorldToScreenPoint(corners[i]) ?? Vector3.Zero;
        }
    }

    /// <summary>
    /// Finds where a screen point (pixels) falls in this element's plane, in its own space. False when the
    /// element is on no canvas, collapsed (scale 0), seen edge-on, behind the camera, or has no camera.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint, Camera? camera = null)
    {
        localPoint = default;
        var canvas = rootCanvas;
        if (canvas is null || !Matrix4x4.Invert(localToWorldMatrix, out var worldToLocal))
        {
            return false;
        }

        Vector3 origin;
        Vector3 direction;
        var onScreen = canvas.renderMode == CanvasRenderMode.ScreenSpace;
        if (onScreen)
        {
            origin = new Vector3(screenPoint, 0f);
            direction = Vector3.UnitZ;
        }
        else if ((camera ?? canvas.eventCamera) is { } eye)
        {
            var ray = eye.ScreenPointToRay(screenPoint);
            origin = ray.origin;
            direction = ray.direction;
        }
        else
        {
            return false;
        }

        var localOrigin = Vector3.Transform(origin, worldToLocal);
        var localDirection = Vector3.TransformNormal(direction, worldToLocal);
        if (MathF.Abs(localDirection.Z) < 1e-12f)
        {
            return false;
        }

        // Depth does not matter on screen; in the world the plane must lie in front of the camera.
        var distance = -localOrigin.Z / localDirection.Z;
        if (!onScreen && distance < 0f)
        {
            return false;
        }

        var hit = localOrigin + (localDirection * distance);
        localPoint = new Vector2(hit.X, hit.Y);
        return true;
    }

    /// <summary>Whether a screen point (pixels) lies inside the rectangle (left and bottom edges included, right and top excluded).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPoint(screenPoint, out var local, camera) && rect.Contains(local);

    /// <summary>The bounds of this rectangle's corners in another element's space (the tutorial's hole over a control).</summary>
    public (Vector3 Min, Vector3 Max) CalculateBoundsIn(RectTransform space)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        if (!Matrix4x4.Invert(space.localToWorldMatrix, out var worldToSpace))
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var corner in corners)
        {
            var local = Vector3.Transform(corner, worldToSpace);
            min = Vector3.Min(min, local);
            max = Vector3.Max(max, local);
        }

        return (min, max);
    }
}
