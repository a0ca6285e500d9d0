using Liftshot.Platform.Scenes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Liftshot.Platform.Physics;

/// <summary>
/// Contact begins, written down while Aether steps (its world is locked then, so nothing is
/// told) and told afterwards, in the order they arose: Aether's begins first (they come from
/// the pose at the start of the step), then each bullet's sweep, nearest first.
/// </summary>
internal sealed class ContactLedger
{
    private readonly List<ContactPair> pending = new(256);
    private readonly List<SweptPair> swept = new(64);
    private readonly HookRunner hooks;

    public ContactLedger(HookRunner hooks)
    {
        this.hooks = hooks;
        OnBegin = Begin;
        OnEnd = End;
        OnPreSolve = BeforeSolve;
    }

    /// <summary>Cached once: handing Aether a new delegate each time would allocate.</summary>
    public BeginContactDelegate OnBegin { get; }

    public EndContactDelegate OnEnd { get; }

    public PreSolveDelegate OnPreSolve { get; }

    public int PendingCount => pending.Count;

    /// <summary>A bullet's sweep met this pair; it is told unless it already began.</summary>
    public void ReportSwept(BoxCollider2D a, BoxCollider2D b, int step)
    {
        var i = FindSwept(a, b);
        if (i >= 0)
        {
            var s = swept[i];
            s.LastStep = step;
            swept[i] = s;
            return;
        }
        if (IsPending(a, b))
        {
            return;
        }
        pending.Add(new ContactPair(a, b));
        swept.Add(new SweptPair(a, b, Touching: false, step));
    }

    /// <summary>Forgets swept pairs that Aether never touched and the sweep no longer meets.</summary>
    /// <summary>
    /// Drops what is remembered of a box that left the world, so a clone used again meets what
    /// it touches as a fresh one does.
    /// </summary>
    public void Forget(BoxCollider2D c)
    {
        for (var i = swept.Count - 1; i >= 0; i--)
        {
            if (swept[i].A == c || swept[i].B == c)
            {
                swept.RemoveAt(i);
            }
        }
    }

    public void Expire(int step)
    {
        for (var i = swept.Count - 1; i >= 0; i--)
        {
            if (!swept[i].Touching && swept[i].LastStep < step)
            {
                swept.RemoveAt(i);
            }
        }
    }

    public void Deliver()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (!p.A.IsLive || !p.B.IsLive)
            {
                continue;
            }
            Tell(p.A, p.B);
            // The first side's handlers may have switched the second side off (a hit box).
            if (p.B.IsLive)
            {
                Tell(p.B, p.A);
            }
        }
        pending.Clear();
    }

    private bool Begin(Contact contact)
    {
        if (contact.FixtureA.Tag is BoxCollider2D a && contact.FixtureB.Tag is BoxCollider2D b)
        {
            var i = FindSwept(a, b);
            if (i >= 0)
            {
                var s = swept[i];
                s.Touching = true;
                swept[i] = s;
            }
            else
            {
                pending.Add(new ContactPair(a, b));
            }
        }
        return true;
    }

    /// <summary>
    /// Triggers are solid fixtures whose contacts are switched off before each solve: they begin
    /// and end like any contact but stop nothing. (Aether's own sensors test overlap in a way
    /// that allocates every step a body moves across one.) A touch of skins past a box's corner
    /// stops nothing either (see <see cref="SkinGraze"/>).
    /// </summary>
    private static void BeforeSolve(Contact contact, ref Manifold oldManifold)
    {
        if (IsTrigger(contact.FixtureA) || IsTrigger(contact.FixtureB) || SkinGraze.IsOnly(contact))
        {
            contact.Enabled = false;
        }
    }

    public static bool IsTrigger(Fixture f) => f.Tag is BoxCollider2D { IsTrigger: true };

    private void End(Contact contact)
    {
        if (contact.FixtureA.Tag is BoxCollider2D a && contact.FixtureB.Tag is BoxCollider2D b)
        {
            var i = FindSwept(a, b);
            if (i >= 0)
            {
                swept.RemoveAt(i);
            }
        }
    }

    private void Tell(BoxCollider2D self, BoxCollider2D other)
    {
        var o = self.Object;
        if (!o.ActiveInHierarchy)
        {
            return;
        }
        var behaviours = o.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is IContactListener listener && behaviours[i].IsActiveAndEnabled)
            {
                TellGuarded(behaviours[i], listener, other);
            }
        }
    }

    private void TellGuarded(Behaviour b, IContactListener listener, BoxCollider2D other)
    {
        try
        {
            listener.OnContactBegin(other);
        }
        catch (Exception ex) when (ex is not MissingServiceException)
        {
            hooks.Report(b, "OnContactBegin", ex);
        }
    }

    private bool IsPending(BoxCollider2D a, BoxCollider2D b)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].Is(a, b))
            {
                return true;
            }
        }
        return false;
    }

    private int FindSwept(BoxCollider2D a, BoxCollider2D b)
    {
        for (var i = 0; i < swept.Count; i++)
        {
            if (swept[i].Is(a, b))
            {
                return i;
            }
        }
        return -1;
    }
}
