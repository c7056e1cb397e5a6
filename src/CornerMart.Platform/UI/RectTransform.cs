using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// The rectangle of a UI element, beside the object's <see cref="Transform"/>; the UI hierarchy is the
/// transform hierarchy. Anchors are fractions of the parent's rectangle; the pivot is a fraction of this
/// one; <see cref="anchoredPosition"/> is the pivot's offset from the anchor reference point, and the
/// transform's local position (x, y) is kept at that point in the parent's space, so scale and rotation
/// of the transform (a popup growing from 0) apply to the element as to any object.
/// Units are canvas units (reference pixels of a screen-space canvas), y up. "World" for UI means screen
/// pixels for a screen-space canvas (origin at the bottom left) and the 3D world for a world-space canvas.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 anchorMinValue = new(0.5f);
    private Vector2 anchorMaxValue = new(0.5f);
    private Vector2 pivotValue = new(0.5f);
    private Vector2 sizeDeltaValue = new(100f);
    private Vector2 anchoredPositionValue;
    private Vector2 size;
    private Vector2 appliedReference;
    private Vector2 writtenLocal;
    private (int Version, RectTransform? Parent, int Width, int Height) measuredFor = (-1, null, 0, 0);
    private (int Version, int Canvases) canvasFoundFor = (-1, -1);
    private Canvas? canvasFound;
    private bool sizedByCanvas;

    /// <summary>
    /// Bumped by every change that can resize a rectangle or move its children's anchors (anchors, pivot, size,
    /// re-parenting, canvas settings); each rectangle measures itself again only after it moved.
    /// </summary>
    private static int geometryVersion;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => Change(ref anchorMinValue, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => Change(ref anchorMaxValue, value);
    }

    /// <summary>The point the element is placed, scaled and rotated about, as a fraction of its own rectangle.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set => Change(ref pivotValue, value);
    }

    /// <summary>The size beyond the distance between the anchors (the plain size when both anchors meet).</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => Change(ref sizeDeltaValue, value);
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            TakeTransformMove();
            return anchoredPositionValue;
        }

        set
        {
            TakeTransformMove();
            anchoredPositionValue = value;
            Refresh();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - (sizeDeltaValue * pivotValue);
        set
        {
            var offset = value - offsetMin;
            sizeDelta = sizeDeltaValue - offset;
            anchoredPosition += offset * (Vector2.One - pivotValue);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + (sizeDeltaValue * (Vector2.One - pivotValue));
        set
        {
            var offset = value - offsetMax;
            sizeDelta = sizeDeltaValue + offset;
            anchoredPosition += offset * pivotValue;
        }
    }

    /// <summary>The rectangle in its own space (canvas units, relative to the pivot).</summary>
    public Rect rect
    {
        get
        {
            Refresh();
            return new Rect(-pivotValue * size, size);
        }
    }

    /// <summary>The top-most canvas this element belongs to, or null when it is on none.</summary>
    public Canvas? rootCanvas
    {
        get
        {
            // The transform's version moves when it or a parent is re-parented; the canvas count when a canvas comes or goes.
            var key = (transform.version, Canvas.registryVersion);
            if (canvasFoundFor == key)
            {
                return canvasFound;
            }

            canvasFound = null;
            for (var node = transform; node is not null; node = node.parent)
            {
                canvasFound = node.gameObject.GetComponent<Canvas>() ?? canvasFound;
            }

            canvasFoundFor = key;
            return canvasFound;
        }
    }

    /// <summary>Sets the size along one axis, whatever the anchors' spread.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float value)
    {
        var parentSize = transform.parent?.gameObject.GetComponent<RectTransform>()?.rect.size ?? Vector2.Zero;
        var delta = sizeDeltaValue;
        if (axis == RectAxis.Horizontal)
        {
            delta.X = value - (parentSize.X * (anchorMaxValue.X - anchorMinValue.X));
        }
        else
        {
            delta.Y = value - (parentSize.Y * (anchorMaxValue.Y - anchorMinValue.Y));
        }

        sizeDelta = delta;
    }

    /// <summary>Tells every rectangle to measure itself again (the screen or a canvas setting changed).</summary>
    internal static void GeometryChanged() => geometryVersion++;

    /// <summary>Brings the placement up to date: the size from the parent and the transform at the anchored point.</summary>
    internal void Refresh()
    {
        TakeTransformMove();
        Measure();
        if (sizedByCanvas)
        {
            // A root canvas stays where its owner put it; only its size comes from the screen.
            return;
        }

        var wanted = appliedReference + anchoredPositionValue;
        var local = transform.localPosition;
        if (wanted.X != local.X || wanted.Y != local.Y)
        {
            transform.localPosition = new Vector3(wanted, local.Z);
        }

        writtenLocal = wanted;
    }

    /// <summary>Sets the rectangle from the parent's top-left corner: used by layout groups, which own their children's placement.</summary>
    internal void SetInsetAndSizeFromTopLeft(float left, float top, Vector2 newSize)
    {
        var corner = new Vector2(0f, 1f);
        if (anchorMinValue != corner || anchorMaxValue != corner || sizeDeltaValue != newSize)
        {
            anchorMinValue = corner;
            anchorMaxValue = corner;
            sizeDeltaValue = newSize;
            geometryVersion++;
        }

        TakeTransformMove();
        anchoredPositionValue = new Vector2(left + (pivotValue.X * newSize.X), -top - ((1f - pivotValue.Y) * newSize.Y));
        Refresh();
    }

    /// <summary>Works out the size and the anchor reference point, unless nothing they depend on changed since the last time.</summary>
    private void Measure()
    {
        var parentRect = transform.parent?.gameObject.GetComponent<RectTransform>();
        var key = (geometryVersion, parentRect, Screen.width, Screen.height);
        if (measuredFor == key)
        {
            return;
        }

        if (!ReferenceEquals(parentRect, measuredFor.Parent))
        {
            // Re-parented: this rectangle's children must measure themselves again too.
            key.geometryVersion = ++geometryVersion;
        }

        var canvas = gameObject.GetComponent<Canvas>();
        sizedByCanvas = canvas is not null && ReferenceEquals(rootCanvas, canvas);
        if (sizedByCanvas)
        {
            size = canvas!.CanvasSize(sizeDeltaValue);
        }
        else
        {
            var area = parentRect?.rect ?? default;
            var spread = anchorMaxValue - anchorMinValue;
            size = (area.size * spread) + sizeDeltaValue;
            appliedReference = area.min + (area.size * (anchorMinValue + (spread * pivotValue)));
        }

        measuredFor = key;
    }

    /// <summary>Someone moved the transform itself (a tween of its local position): take that as the new anchored position.</summary>
    private void TakeTransformMove()
    {
        var local = transform.localPosition;
        if (local.X == writtenLocal.X && local.Y == writtenLocal.Y)
        {
            return;
        }

        writtenLocal = new Vector2(local.X, local.Y);
        anchoredPositionValue = writtenLocal - appliedReference;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        TakeTransformMove();
        field = value;
        geometryVersion++;
        Refresh();
        LayoutGroup.MarkParentDirty(transform);
    }
}
