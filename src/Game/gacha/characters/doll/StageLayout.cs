namespace ZestyRoamer.Gacha;

/// <summary>The doll on its podium, with its light cone flying round it.</summary>
static class StageLayout
{
    public static CharacterHandler Handler(LightconeParticle card)
    {
        var handler = new CharacterHandler
        {
            doll = DollLayout.Build(),
            sprites = DollLayout.Sprites,
            particlesHolder = new Node("Emotions"),
            happyParticle = EmotionParticles.Happy(),
            loveParticle = EmotionParticles.Love(),
            sadParticle = EmotionParticles.Sad(),
            angryParticle = EmotionParticles.Angry(),
            surprisedParticle = EmotionParticles.Surprised(),
            stomachFullParticle = EmotionParticles.StomachFull(),
        };
        handler.doll.With(
            handler.particlesHolder.With(
                handler.happyParticle,
                handler.loveParticle,
                handler.sadParticle,
                handler.angryParticle,
                handler.surprisedParticle,
                handler.stomachFullParticle
            )
        );
        // The card counts on this order: as the second child it is behind the doll.
        var figure = new Node("Figure")
            .Sized(DollLayout.Frame)
            .Having(new Framing(handler.Node))
            .With(card.particleBack, handler.doll, card.particleFront, card);
        return handler.With(figure);
    }

    public static Node Stage(CharacterHandler handler)
    {
        var podium = new Node("Podium")
            .Having(new UnderFoot(handler.Node))
            .With(
                Ui.Picture(Art("doll/stage#beam"), 300, 400)
                    .At(0, 160)
                    .Having(new GlowImage { fadeDuration = 2.4f }),
                Ui.Picture(Art("doll/stage#podium"), 300, 400).At(0, 160),
                Motes()
            );
        return Ui.Layer("Stage", podium, handler);
    }

    static ParticleEmitter Motes() =>
        new ParticleEmitter(
            new ParticleStyle(Art("ui/icons#sparkle"))
            {
                Rate = 2.5f,
                Direction = (84, 96),
                Speed = (22, 50),
                Lifetime = (2.5f, 4.5f),
                Size = (6, 13),
            }
        )
        {
            IsEmitting = true,
            Color = Theme.GoldLight.WithAlpha(0.8f),
        }.Sized(220, 10);

    /// <summary>Steps back a little as the doll zooms in, so that a tall hat stays in the picture.</summary>
    sealed class Framing(Node doll) : Component
    {
        public static float For(Node doll) => float.Lerp(0.94f, 0.8f, Math.Clamp(doll.Scale.Y - 1, 0, 1));

        protected override void OnLateFrame() => this.Scaled(For(doll));
    }

    /// <summary>Follows the doll across the screen and into a zoom, but neither jumps nor spins with it.</summary>
    sealed class UnderFoot(Node doll) : Component
    {
        protected override void OnLateFrame()
        {
            float scale = Math.Max(doll.Scale.Y, 0.5f) * Framing.For(doll);
            this.At(doll.X, Math.Min(doll.Y, 0) - DollLayout.Soles * scale).Scaled(Math.Min(scale, 1.6f));
        }
    }
}
