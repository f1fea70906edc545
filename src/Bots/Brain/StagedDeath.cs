/*
 * Plays a bot's scripted death by moving its transform directly, frame by frame, with the
 * navigation agent switched off. An instance serves one death: start time, speed and vertical
 * velocity are taken at construction, and then Fall or Crash is run as a routine. Both begin with
 * TakeOver and lower IsSuiciding before they call finish, so the callback already sees a bot that
 * is no longer dying. Nothing here switches the agent on again.
 */
using DARovozirev;

namespace KRBot;

/// <summary>One scripted fall or crash, played without the navigation agent.</summary>
internal sealed class StagedDeath(ParkourBot bot)
{
    private const string DeadGroundTag = "DeadGround";
    private const float TimeLimit = 10f;
    private const float EarliestLanding = 0.5f;
    private const float LandingHeight = 0.2f;

    /// <summary>The ground is not probed while the bot rises this fast or faster.</summary>
    private const float RisingVelocity = 1f;
    private const float HeldUpVelocity = -1f;

    private readonly float startTime = Clock.Time;
    private readonly float speed = bot.controller.MaxSpeed;
    private float velocityY = bot.config.startSuicideVelocity;
    private bool hasLeftGround;

    public IEnumerator<Wait> Fall(Action finish)
    {
        TakeOver();
        while (FallFurther())
        {
            yield return Wait.NextFrame;
            // A fall that meets neither ground nor the depth within the limit is put at the depth,
            // where an undisturbed fall would have ended.
            if (Clock.Time > startTime + TimeLimit)
            {
                bot.Transform.SetPositionY(bot.config.suicideDepth);
                break;
            }
        }

        bot.IsSuiciding = false;
        bot.IsFalling = false;
        finish();
    }

    public IEnumerator<Wait> Crash(Action finish, float distance)
    {
        TakeOver();
        Vector3 start = bot.Transform.Position;
        while (Vector3.Distance(start, bot.Transform.Position) < distance)
        {
            bot.Transform.Position += bot.Transform.Forward.Flat * (speed * Clock.DeltaTime);
            yield return Wait.NextFrame;
        }

        bot.IsSuiciding = false;
        finish();
    }

    private void TakeOver()
    {
        bot.StopOffMeshLink();
        bot.controller.Active(false);
        bot.IsSuiciding = true;
    }

    /// <summary>One frame of the fall; false once it is over.</summary>
    private bool FallFurther()
    {
        ParkourBotConfig config = bot.config;
        if (bot.Transform.Position.Y <= config.suicideDepth)
        {
            return false;
        }

        // With a gravity of 10, a frame of 0.02 s takes 0.2 off the velocity, until minVelocityY
        // stops it.
        velocityY = MathF.Max(config.minVelocityY, velocityY - (Clock.DeltaTime * config.gravity));
        bool isGrounded = false;
        if (velocityY < RisingVelocity)
        {
            isGrounded = bot.CheckGround(out CastHit hit, velocityY * Clock.DeltaTime);
            // Once a probe has missed, this stays true for the rest of the fall.
            hasLeftGround |= !isGrounded;
            if (isGrounded && EndsOn(hit))
            {
                return false;
            }
        }

        bot.IsFalling = !isGrounded;
        bool movesOn = !bot.CheckFront(out _) && (isGrounded || config.suicideAirMove);
        Vector3 horizontal = movesOn ? bot.Transform.Forward.Flat * speed : Vector3.Zero;
        bot.Transform.Position += horizontal with { Y = velocityY } * Clock.DeltaTime;
        return true;
    }

    /// <summary>Ground that is touched too early does not end the fall, but holds the bot up.</summary>
    private bool EndsOn(CastHit ground)
    {
        bool isTouching = bot.Transform.Position.Y - ground.Point.Y < LandingHeight;
        if (isTouching)
        {
            velocityY = MathF.Max(velocityY, HeldUpVelocity);
        }

        // Tagged ground ends the fall on any hit. Other ground must be within 0.2 below the bot,
        // after an earlier probe has missed and more than 0.5 s into the fall.
        return ground.Collider.HasTag(DeadGroundTag) || (isTouching && hasLeftGround && Clock.Time - startTime > EarliestLanding);
    }
}
