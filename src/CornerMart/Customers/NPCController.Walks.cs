using System.Collections;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The customer's walks: street strolls, the exit, the queue, and facing things.</summary>
public sealed partial class NPCController
{
    private const float ArrivalDistance = 0.1f;
    private const float WalkSpeed = 1.5f;

    /// <summary>A point of the street: x from −40 to −7, z from −30 to 30.</summary>
    public static Vector3 GetRandomPositionInStreet() => new(GameRandom.Range(-40f, -7f), 0f, GameRandom.Range(-30f, 30f));

    /// <summary>The queue walk: to a place, then wait there (at the head: lay out the goods) until paid.</summary>
    public IEnumerator MoveToDestination(Vector3 position)
    {
        if (!SetOff(position))
        {
            yield break;
        }

        while (StillWalking())
        {
            yield return null;
        }

        animator?.SetFloat("Speed", 0f);
        SetNPCState(NPCState.WaitingForCheckout);
        if (counter is not null)
        {
            FaceTarget(counter.transform.position);
        }

        if (gameManager.IsFirst(this))
        {
            Log.Info("展示商品");
            if (!isShowingProducts)
            {
                isShowingProducts = true;
                yield return StartCoroutine(ShowProductsOnCounter());
            }
        }

        if (!gameManager.IsCurrentCustomer(this))
        {
            isCheckingOut = false;
            yield break;
        }

        yield return StartCoroutine(WaitForCheckout());
        isCheckingOut = false;
    }

    /// <summary>Turns at once to look along the level direction to a point.</summary>
    public void FaceTarget(Vector3 targetPosition)
    {
        var direction = targetPosition - transform.position;
        direction.Y = 0f;
        if (direction.LengthSquared() > 1e-8f)
        {
            transform.rotation = Transform.LookRotation(Vector3.Normalize(direction));
        }
    }

    /// <summary>A street or exit walk; a customer strolling when the store closes walks out and leaves.</summary>
    private IEnumerator MoveTo(Vector3 destination)
    {
        if (!SetOff(destination))
        {
            yield break;
        }

        while (StillWalking())
        {
            if (gameManager.isStoreOpen || npcState != NPCState.Wandering || isMovingToDestroyPoint)
            {
                yield return null;
                continue;
            }

            isMovingToDestroyPoint = true;
            yield return StartCoroutine(MoveTo(destroyPoint.position));
            gameManager.isAnyNPCSelectingProduct = false;
            LeaveStore();
            yield break;
        }

        isMovingToDestroyPoint = false;
        animator?.SetFloat("Speed", 0f);
        isMoving = false;
    }

    /// <summary>Waits while queued; once out of the queue (paid), walks to the exit and leaves.</summary>
    private IEnumerator WaitForCheckout()
    {
        while (gameManager.IsCurrentCustomer(this))
        {
            yield return null;
        }

        yield return StartCoroutine(MoveTo(destroyPoint.position));
        LeaveStore();
    }

    // Sends the customer walking towards a point; one whose agent is gone or off the walkable area stays (logged).
    private bool SetOff(Vector3 destination)
    {
        if (!CanWalk())
        {
            Log.Warning("NPC已销毁");
            return false;
        }

        navMeshAgent!.SetDestination(destination);
        animator?.SetFloat("Speed", WalkSpeed);
        return true;
    }

    private bool CanWalk() => IsAlive(navMeshAgent) && navMeshAgent!.isOnNavMesh;

    private bool StillWalking() =>
        IsAlive(navMeshAgent) && navMeshAgent!.isActiveAndEnabled && navMeshAgent.isOnNavMesh
        && (navMeshAgent.pathPending || navMeshAgent.remainingDistance > ArrivalDistance);
}
