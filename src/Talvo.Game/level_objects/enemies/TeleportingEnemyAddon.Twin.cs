/*
 * Switches one enemy of a teleporting pair on and off and holds its arrival timer. During a change
 * the add-on counts ArrivalTimer down and calls the partial steps Show, SetAlpha and
 * EnableEnemyCollision, then StartMover at the end. Switch sets all the parts at once but leaves
 * IsMoving and CanDamagePlayer to WalkOn.
 */
namespace Talvo.Game;

public sealed partial class TeleportingEnemyAddon
{
    /// <summary>One enemy of the pair, with the parts that are switched when it comes and goes.</summary>
    private sealed class Twin(GenericEnemyScript enemy)
    {
        private readonly List<Trail> _trails = enemy.Owner.GetAllInChildren<Trail>();

        public GenericEnemyScript Enemy => enemy;

        public WaypointFollower Follower { get; } = enemy.Require<WaypointFollower>();

        public Vector2 OriginalScale { get; set; } = enemy.Transform.Scale;

        /// <summary>Seconds until it has fully appeared.</summary>
        public float ArrivalTimer { get; set; } = Idle;

        public bool IsArriving => ArrivalTimer > 0;

        /// <summary>
        /// Die sets IsDying before it destroys the object, so a dying enemy already counts as gone.
        /// </summary>
        public bool IsThere => enemy.IsAlive() && !enemy.IsDying;

        public SceneObject Body => enemy.EnemyRenderer?.Owner ?? enemy.Owner;

        public void TurnEnemyOn() => Switch(on: true);

        public void TurnEnemyOff() => Switch(on: false);

        public void Switch(bool on)
        {
            if (!IsThere)
            {
                return;
            }

            Follower.Enabled = enemy.Enabled = on;
            enemy.Get<AbstractMover>()?.Enabled = on;
            enemy.Get<HitShape>()?.Enabled = on;
            Show(on);
            SetAlpha(on ? 1 : 0);
            ShowTrails(on);
        }

        public void StartMover()
        {
            // The jump comes first, while the trails are still off, so that they do not draw it.
            GoToStart();
            TurnEnemyOn();
            WalkOn();
            enemy.Transform.Scale = OriginalScale;
        }

        /// <summary>Takes over for a destroyed partner, now and at every checkpoint, which may have saved it waiting.</summary>
        public void CarryOnAlone()
        {
            ArrivalTimer = Idle;
            TurnEnemyOn();
            WalkOn();
            // A checkpoint saved during a change can bring CanDamagePlayer back as false. WalkOn
            // waits a frame so that it comes after such a restore.
            GameControl.Instance?.OnGameOverPostFade += () =>
            {
                if (IsThere)
                {
                    enemy.NextFrame(WalkOn);
                }
            };
        }

        public void GoToStart()
        {
            // In another loop mode, or without a starting node, the enemy stays where it is.
            if (Follower is { CurrentLoopMode: WaypointFollower.LoopMode.DeferTeleport, StartingNode: { } start })
            {
                enemy.Transform.Position = start.Transform.Position;
                EffectsTools.ResetTrail(enemy.Owner);
            }
        }

        /// <summary>
        /// The follower stays off, so the enemy can hurt before it walks. The script is needed as
        /// well as the shape, because GenericEnemyScript ignores contacts while disabled.
        /// </summary>
        public void EnableEnemyCollision()
        {
            enemy.Enabled = true;
            enemy.Get<HitShape>()?.Enabled = true;
        }

        public void Show(bool on)
        {
            enemy.EnemyRenderer?.Enabled = on;
            enemy.EnemyShadow?.Enabled = on;
        }

        public void SetAlpha(float alpha)
        {
            enemy.EnemyRenderer?.Alpha = alpha;
            enemy.EnemyShadow?.Alpha = alpha;
        }

        public void ShowTrails(bool on)
        {
            foreach (var trail in _trails)
            {
                trail.Enabled = on;
            }
        }

        private void WalkOn() => Follower.IsMoving = enemy.CanDamagePlayer = true;
    }
}
