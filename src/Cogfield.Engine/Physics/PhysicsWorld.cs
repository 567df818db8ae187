/*
 * Holds the registered colliders and bodies and advances them one step at a time. Both kinds add
 * and remove themselves through Current as they are enabled and disabled. Step moves the bodies,
 * lists the touching pairs at their new positions in _contacts, and has the velocity solver, the
 * position push and the settling work from that one list before handlers are told. Enter, stay and
 * exit come from comparing this step's pairs with the previous step's, so _touching has to survive
 * between steps. Ray casts read only the collider list.
 */
using System.Numerics;
using Cogfield.Engine.Rendering;

namespace Cogfield.Engine.Physics;

/// <summary>
/// The live colliders and bodies and one fixed step of their motion: forces, movement, contacts (pushed apart,
/// slowed by friction), then the contact and trigger notices. Lists keep the order things became live, so a
/// given sequence of steps always gives the same result.
/// </summary>
internal sealed class PhysicsWorld
{
    /// <summary>
    /// Fixing one contact can upset another that shares a body, so the solver goes over the list
    /// several times.
    /// </summary>
    private const int VelocityIterations = 6;
    /// <summary>
    /// Overlap up to this depth is left alone, so resting pairs stay in contact instead of being
    /// pushed apart and falling back. SettleResting also takes it as the widest gap that counts as
    /// resting.
    /// </summary>
    private const float PenetrationSlop = 0.005f;
    private const float CorrectionShare = 0.8f;
    /// <summary>
    /// Slower impacts get no bounce, so a body comes to rest rather than hopping on.
    /// </summary>
    private const float RestingBounceSpeed = 1f;

    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Contact> _contacts = [];
    private readonly List<Bounds> _bounds = [];
    private readonly List<ICollisionHandler> _collisionHandlers = [];
    private readonly List<ITriggerHandler> _triggerHandlers = [];
    private readonly Collision _collision = new();
    private Dictionary<long, Contact> _touching = [];
    private Dictionary<long, Contact> _touchingBefore = [];
    private int _nextId = 1;

    public static PhysicsWorld Current { get; private set; } = new();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public IReadOnlyList<Collider> Colliders => _colliders;

    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    /// <summary>
    /// The new world starts empty with default gravity. Colliders and bodies already enabled are
    /// not carried over; they join when they are next enabled.
    /// </summary>
    public static void Reset() => Current = new PhysicsWorld();

    public int AddCollider(Collider collider)
    {
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }

        // Each call gives a new id, even to a collider already listed, so the pairs of a
        // re-enabled collider have new keys and begin with an enter notice.
        return _nextId++;
    }

    public void RemoveCollider(Collider collider) => _colliders.Remove(collider);

    public void AddBody(Rigidbody body)
    {
        if (!_bodies.Contains(body))
        {
            _bodies.Add(body);
        }
    }

    public void RemoveBody(Rigidbody body) => _bodies.Remove(body);

    public void Step(float dt)
    {
        // SolveVelocities divides by dt, so zero must not get through.
        if (dt <= 0f)
        {
            return;
        }

        Integrate(dt);
        FindContacts();
        SolveVelocities(dt);
        CorrectPositions();
        SettleResting(dt);
        RaiseNotices();
    }

    public bool Raycast(in Ray ray, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        float best = float.MaxValue;
        foreach (var collider in _colliders)
        {
            // The strict comparison keeps the collider registered first when two are hit at the
            // same distance.
            if (Accepts(collider, layerMask, hitTriggers)
                && collider.Raycast(ray, maxDistance, out float distance, out var normal)
                && distance < best)
            {
                best = distance;
                hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
            }
        }

        return best < float.MaxValue;
    }

    public int RaycastAll(in Ray ray, List<RaycastHit> results, float maxDistance, int layerMask, bool hitTriggers)
    {
        results.Clear();
        foreach (var collider in _colliders)
        {
            if (Accepts(collider, layerMask, hitTriggers) && collider.Raycast(ray, maxDistance, out float distance, out var normal))
            {
                results.Add(new RaycastHit(collider, ray.GetPoint(distance), normal, distance));
            }
        }

        // This sort is not stable, so hits at equal distances may come in any order.
        results.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return results.Count;
    }

    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        collider.IsActiveAndEnabled
        && (hitTriggers || !collider.IsTrigger)
        && Layers.Layers.InMask(collider.SceneObject.Layer, layerMask);

    private void Integrate(float dt)
    {
        foreach (var body in _bodies)
        {
            // A kinematic body is not moved here, but SolveVelocities still reads its Velocity,
            // which is how it pushes others.
            if (body.IsKinematic)
            {
                continue;
            }

            var v = body.Velocity;
            if (body.UseGravity)
            {
                v += Gravity * dt;
            }

            v += body.PendingAcceleration * dt;
            body.PendingAcceleration = Vector3.Zero;
            // For drag of zero or more this factor stays between 0 and 1, so a long step cannot
            // reverse the motion. Drag 1 with dt 0.02 keeps 1 / 1.02, about 98 percent.
            v *= 1f / (1f + body.Drag * dt);
            var w = body.AngularVelocity * (1f / (1f + body.AngularDrag * dt));
            float spin = w.Length();
            if (spin > body.MaxAngularVelocity)
            {
                w *= body.MaxAngularVelocity / spin;
            }

            body.Velocity = v;
            body.AngularVelocity = w;
            var t = body.Transform;
            // The velocity just computed is used: falling from rest for 0.02 s without drag gives
            // a speed of 0.1962 and a move of 0.0039 in the same step.
            t.Position += v * dt;
            if (w.LengthSquared() > 1e-12f)
            {
                var q = t.Rotation;
                // Multiplying on the left of q turns about world axes. Adding the result is a
                // small-angle approximation that lengthens the quaternion, hence the normalising.
                var turn = new Quaternion(w * (0.5f * dt), 0f) * q;
                t.Rotation = Quaternion.Normalize(new Quaternion(q.X + turn.X, q.Y + turn.Y, q.Z + turn.Z, q.W + turn.W));
            }
        }
    }

    private void FindContacts()
    {
        _contacts.Clear();
        _bounds.Clear();
        var margin = new Vector3(CollisionDetection.Margin);
        foreach (var collider in _colliders)
        {
            var b = collider.Bounds;
            _bounds.Add(new Bounds(b.Center, b.Extents + margin));
        }

        for (int i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            var bodyA = a.AttachedRigidbody;
            // A needs an active body, so two static colliders are never tested and a static one
            // appears only as B.
            if (bodyA == null || !bodyA.IsActiveAndEnabled)
            {
                continue;
            }

            for (int j = 0; j < _colliders.Count; j++)
            {
                if (j == i)
                {
                    continue;
                }

                var b = _colliders[j];
                var bodyB = b.AttachedRigidbody;
                bool bMoves = bodyB != null && bodyB.IsActiveAndEnabled;
                // Two colliders with active bodies meet twice in these loops, and only the pass
                // with j above i is kept. Colliders sharing a body are not tested against each
                // other.
                if ((bMoves && j < i) || bodyB == bodyA)
                {
                    continue;
                }

                bool trigger = a.IsTrigger || b.IsTrigger;
                bool bothStill = bodyA.IsKinematic && (!bMoves || bodyB!.IsKinematic);
                if ((bothStill && !trigger) || !_bounds[i].Intersects(_bounds[j]))
                {
                    continue;
                }

                // Solid pairs may be apart by up to the margin, but a trigger needs real overlap.
                if (CollisionDetection.Test(a, b, out var normal, out var point, out float depth) && (!trigger || depth > 0f))
                {
                    _contacts.Add(new Contact
                    {
                        A = a,
                        B = b,
                        BodyA = bodyA,
                        BodyB = bMoves ? bodyB : null,
                        Normal = normal,
                        Point = point,
                        Depth = depth,
                        IsTrigger = trigger,
                    });
                }
            }
        }
    }

    /// <summary>
    /// Removes the speed with which bodies would sink into each other this step; a pair still apart by a gap
    /// may close that gap but not more (so fast bodies do not pass through thin floors).
    /// </summary>
    private void SolveVelocities(float dt)
    {
        for (int iteration = 0; iteration < VelocityIterations; iteration++)
        {
            foreach (var c in _contacts)
            {
                if (c.IsTrigger)
                {
                    continue;
                }

                float invA = c.BodyA?.InverseMass ?? 0f;
                float invB = c.BodyB?.InverseMass ?? 0f;
                float invSum = invA + invB;
                if (invSum <= 0f)
                {
                    continue;
                }

                var vA = c.BodyA?.Velocity ?? Vector3.Zero;
                var vB = c.BodyB?.Velocity ?? Vector3.Zero;
                float vn = Vector3.Dot(vA - vB, c.Normal);
                // A gap of 0.01 with dt 0.02 allows -0.5: that approach speed just closes the gap
                // in one step, and only speed beyond it is removed.
                float allowed = c.Depth < 0f ? c.Depth / dt : 0f;
                if (vn >= allowed)
                {
                    continue;
                }

                // Bounce belongs to the first pass only; later passes just remove what approach
                // speed other contacts have brought back.
                float bounce = iteration == 0 && c.Depth >= 0f && -vn > RestingBounceSpeed ? MathF.Max(c.A.Bounciness, c.B.Bounciness) : 0f;
                // With vn -4, allowed 0 and bounce 0.5, j * invSum is 6, so vn ends at 2: half the
                // speed comes back out.
                float j = -(vn - allowed + bounce * vn) / invSum;
                vA += c.Normal * (j * invA);
                vB -= c.Normal * (j * invB);

                var relative = vA - vB;
                var tangent = relative - c.Normal * Vector3.Dot(relative, c.Normal);
                float slide = tangent.Length();
                if (slide > 1e-6f)
                {
                    float friction = MathF.Sqrt(c.A.Friction * c.B.Friction);
                    // The first value would stop the slide completely, the second is the grip,
                    // which grows with the push j. Taking the smaller keeps friction from
                    // reversing the slide.
                    float jt = MathF.Min(slide / invSum, friction * j);
                    tangent /= slide;
                    vA -= tangent * (jt * invA);
                    vB += tangent * (jt * invB);
                }

                if (invA > 0f)
                {
                    c.BodyA!.Velocity = vA;
                }

                if (invB > 0f)
                {
                    c.BodyB!.Velocity = vB;
                }
            }
        }
    }

    private void CorrectPositions()
    {
        foreach (var c in _contacts)
        {
            float invA = c.BodyA?.InverseMass ?? 0f;
            float invB = c.BodyB?.InverseMass ?? 0f;
            float invSum = invA + invB;
            // A depth of 0.055 gives a push of 0.04; bodies of mass 1 and 3 then move 0.03 and
            // 0.01.
            float push = MathF.Max(c.Depth - PenetrationSlop, 0f) * CorrectionShare;
            if (c.IsTrigger || invSum <= 0f || push <= 0f)
            {
                continue;
            }

            var move = c.Normal * (push / invSum);
            if (invA > 0f)
            {
                c.BodyA!.Transform.Position += move * invA;
            }

            if (invB > 0f)
            {
                c.BodyB!.Transform.Position -= move * invB;
            }
        }
    }

    /// <summary>Bodies lying on something stop spinning, and boxes turn to rest on a face.</summary>
    private void SettleResting(float dt)
    {
        foreach (var c in _contacts)
        {
            if (c.Depth < -PenetrationSlop)
            {
                continue;
            }

            // The normal runs from B to A, so Y above 0.5 means A lies on B, on a slope of less
            // than 60 degrees. The mirrored check below handles B lying on A.
            if (!c.IsTrigger && c.BodyA is { IsKinematic: false } body && c.Normal.Y > 0.5f)
            {
                Settle(body, c.Normal, c.A, dt);
            }

            if (!c.IsTrigger && c.BodyB is { IsKinematic: false } other && c.Normal.Y < -0.5f)
            {
                Settle(other, -c.Normal, c.B, dt);
            }
        }
    }

    private static void Settle(Rigidbody body, Vector3 up, Collider shape, float dt)
    {
        // Friction 0.4 with dt 0.02 gives 0.2, so each resting contact takes a fifth of the spin.
        // The floor of 0.1 lets even frictionless shapes stop turning.
        float friction = MathF.Min(1f, 25f * dt * MathF.Max(0.1f, shape.Friction));
        body.AngularVelocity *= 1f - friction;
        if (!body.SettlesFlat || shape is not BoxCollider)
        {
            return;
        }

        var t = body.Transform;
        var q = t.Rotation;
        var best = Vector3.UnitY;
        // Starts below the lowest possible cosine, so the first face direction is always taken and
        // then replaced by any closer to up.
        float bestDot = -2f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var axis in axes)
        {
            var world = Vector3.Transform(axis, q);
            float d = Vector3.Dot(world, up);
            if (d > bestDot)
            {
                bestDot = d;
                best = world;
            }
        }

        var cross = Vector3.Cross(best, up);
        float sin = cross.Length();
        if (sin < 1e-4f)
        {
            return;
        }

        // Turns through part of the remaining angle: at dt 0.02 a fifth, so a 10 degree tilt
        // becomes 8. The cap of 1 prevents overshooting on long steps.
        float angle = MathF.Atan2(sin, Vector3.Dot(best, up)) * MathF.Min(1f, 10f * dt);
        t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(cross / sin, angle) * q);
    }

    private void RaiseNotices()
    {
        (_touchingBefore, _touching) = (_touching, _touchingBefore);
        _touching.Clear();
        foreach (var c in _contacts)
        {
            _touching[c.Key] = c;
        }

        // Handlers may enable or disable colliders and bodies, as these loops walk the contacts
        // and not the registered lists.
        foreach (var c in _contacts)
        {
            bool fresh = !_touchingBefore.ContainsKey(c.Key);
            Raise(c, fresh ? Phase.Enter : Phase.Stay);
            // A solid pair gets its first stay in the same step as its enter; a trigger pair waits
            // for the next step.
            if (fresh && !c.IsTrigger)
            {
                Raise(c, Phase.Stay);
            }
        }

        foreach (var pair in _touchingBefore)
        {
            var c = pair.Value;
            // No exit is sent once either collider is disabled. The normal and point passed on are
            // those of the last step in which the pair touched.
            if (!_touching.ContainsKey(pair.Key) && c.A.IsActiveAndEnabled && c.B.IsActiveAndEnabled)
            {
                Raise(c, Phase.Exit);
            }
        }
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    private void Raise(in Contact c, Phase phase)
    {
        if (c.IsTrigger)
        {
            RaiseTrigger(c.A, c.B, phase);
            RaiseTrigger(c.B, c.A, phase);
            return;
        }

        // Read after the solver has run, so handlers do not see the speed from before the impact.
        var vA = c.BodyA?.Velocity ?? Vector3.Zero;
        var vB = c.BodyB?.Velocity ?? Vector3.Zero;
        RaiseCollision(c.A, c.B, c.Normal, c.Point, vB - vA, phase);
        RaiseCollision(c.B, c.A, -c.Normal, c.Point, vA - vB, phase);
    }

    private void RaiseCollision(Collider self, Collider other, Vector3 normal, Vector3 point, Vector3 relative, Phase phase)
    {
        if (!self.IsActiveAndEnabled)
        {
            return;
        }

        _collisionHandlers.Clear();
        self.SceneObject.GetComponents(_collisionHandlers);
        for (int i = 0; i < _collisionHandlers.Count; i++)
        {
            _collision.Collider = other;
            _collision.Normal = normal;
            _collision.Point = point;
            _collision.RelativeVelocity = relative;
            var handler = _collisionHandlers[i];
            // Checked just before each call, so a handler switched off by an earlier one in this
            // loop is passed over.
            if (handler is Scene.Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            switch (phase)
            {
                case Phase.Enter:
                    handler.OnCollisionEnter(_collision);
                    break;
                case Phase.Stay:
                    handler.OnCollisionStay(_collision);
                    break;
                default:
                    handler.OnCollisionExit(_collision);
                    break;
            }
        }
    }

    private void RaiseTrigger(Collider self, Collider other, Phase phase)
    {
        // An earlier notice may have disabled this collider; Raise still tells the other side if
        // that one is active.
        if (!self.IsActiveAndEnabled)
        {
            return;
        }

        _triggerHandlers.Clear();
        self.SceneObject.GetComponents(_triggerHandlers);
        for (int i = 0; i < _triggerHandlers.Count; i++)
        {
            var handler = _triggerHandlers[i];
            if (handler is Scene.Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            switch (phase)
            {
                case Phase.Enter:
                    handler.OnTriggerEnter(other);
                    break;
                case Phase.Stay:
                    handler.OnTriggerStay(other);
                    break;
                default:
                    handler.OnTriggerExit(other);
                    break;
            }
        }
    }
}
