using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Getting something into the centre of the view within reach, so that picking selects it and the HUD offers its buttons.</summary>
internal sealed class PilotReach(PilotBody body)
{
    private const int Attempts = 3;

    /// <summary>Whether the last <see cref="Approach"/> ended with its object selected.</summary>
    public bool Selected { get; private set; }

    /// <summary>Whether an object is the one picking has selected.</summary>
    public static bool IsSelected(InteractableObject target) =>
        ReferenceEquals(CameraManager.instance.currentInteractableObject, target);

    /// <summary>Looks away from a selected object and back, so that it is selected afresh and its buttons worked out again.</summary>
    public IEnumerator Refresh(InteractableObject target, StandPoint stand)
    {
        yield return body.Face(stand.Aim + new System.Numerics.Vector3(0f, 0.8f, 0f));
        yield return null;
        yield return body.Face(stand.Aim);
        yield return null;
        Selected = IsSelected(target);
    }

    /// <summary>
    /// Walks to the stand point, looks at the aim point and checks the selection, edging closer when it is not made.
    /// Another object may do instead of the target when <paramref name="alike"/> accepts it (any box that fits).
    /// </summary>
    public IEnumerator Approach(InteractableObject target, StandPoint stand, Func<InteractableObject, bool>? alike = null)
    {
        Selected = false;
        yield return body.WalkTo(stand.Position);
        for (var attempt = 0; attempt < Attempts && !Selected && EngineObject.IsAlive(target); attempt++)
        {
            if (attempt > 0)
            {
                yield return body.Edge(stand.Aim, 0.12f);
            }

            yield return body.Face(stand.Aim);

            // Picking runs in the next frame's update.
            yield return null;
            var picked = CameraManager.instance.currentInteractableObject;
            Selected = IsSelected(target) || (picked is not null && alike?.Invoke(picked) == true);
        }
    }
}
