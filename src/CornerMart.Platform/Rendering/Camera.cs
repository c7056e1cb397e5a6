using System.Numerics;

namespace CornerMart.Platform;

/// <summary>A perspective camera looking along its transform's forward direction.</summary>
public sealed class Camera : Behaviour
{
    private static Camera? mainCamera;

    /// <summary>The camera tagged "MainCamera" that is awake and active, or null.</summary>
    public static Camera? main
    {
        get
        {
            if (mainCamera is null || !mainCamera.isActiveAndEnabled)
            {
                mainCamera = FindObjectsOfType<Camera>().FirstOrDefault(c => c.CompareTag("MainCamera") && c.isActiveAndEnabled);
            }

            return mainCamera;
        }
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Near clipping distance.</summary>
    public float nearClipPlane { get; set; } = 0.05f;

    /// <summary>Far clipping distance.</summary>
    public float farClipPlane { get; set; } = 200f;

    /// <summary>The colour behind everything when there is no sky.</summary>
    public Color backgroundColor { get; set; } = new(0.35f, 0.55f, 0.8f);

    /// <summary>The ray from the camera through a screen point (pixels, origin at the bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var aspect = Screen.width / (float)Math.Max(1, Screen.height);
        var halfHeight = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var x = ((screenPoint.X / Math.Max(1, Screen.width) * 2f) - 1f) * halfHeight * aspect;
        var y = ((screenPoint.Y / Math.Max(1, Screen.height) * 2f) - 1f) * halfHeight;
        var local = new Vector3(x, y, 1f);
        return new Ray(transform.position, transform.TransformDirection(local));
    }

    /// <summary>The screen point (pixels, origin at the bottom left) of a world position, with its depth in z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        var halfHeight = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var aspect = Screen.width / (float)Math.Max(1, Screen.height);
        var depth = Math.Max(local.Z, 1e-5f);
        var nx = local.X / (depth * halfHeight * aspect);
        var ny = local.Y / (depth * halfHeight);
        return new Vector3((nx + 1f) * 0.5f * Screen.width, (ny + 1f) * 0.5f * Screen.height, local.Z);
    }
}
