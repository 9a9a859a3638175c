/*
 * Measures how the character moves in a built scene: its speed, the run latch and Shift, the
 * joystick, walls, stairs, ramps and jumps. Tests build the scene, in most cases let the character
 * settle, then hold a key or drag the stick and compare positions between steps of Dt. Moving
 * starts with one frame that covers no distance, so speeds are measured after a frame or two have
 * passed. Wall tests read collisionNaParede after a step to know whether that step was a retreat.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Scenes;

namespace FugaMeme.Game.Tests.Player;

public sealed class MovimentoTests : IDisposable
{
    readonly CenaDeTeste _cena = new();

    public void Dispose() => _cena.Dispose();

    /// <summary>
    /// Read anew at each use. Vector3 is a value, so a copy kept in a local stays at the old place
    /// while the character moves on.
    /// </summary>
    Vector3 Posicao => _cena.jogador.transform.position;

    /// <summary>
    /// Height is left out, so a small rise or fall does not count as walking.
    /// </summary>
    static float Horizontal(Vector3 a, Vector3 b) => new Vector2(b.X - a.X, b.Z - a.Z).Length();

    /// <summary>
    /// The jump flag adds 10 to either speed: 3 + 10 = 13 when walking and 10 + 10 = 20 when
    /// running.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3f)]
    [InlineData(true, false, 10f)]
    [InlineData(false, true, 13f)]
    [InlineData(true, true, 20f)]
    public void The_first_moving_frame_moves_nothing_then_the_chosen_speed_moves_every_frame(bool correr, bool pular, float velocidade)
    {
        _cena.Construir();
        _cena.Assentar();
        if (correr) _cena.hub.btnCorrer.onClick.Invoke();
        // Setting the flag directly gives the jumping speed without an impulse, so the character
        // stays on the floor while it is measured.
        if (pular) _cena.jogador.GetComponent<FugaMeme.Engine.Animation.Animator>()!.SetBool("pular", true);

        var antes = Posicao;
        _cena.input.Hold(KeyCode.W);
        _cena.Passo();
        Assert.Equal(0f, Horizontal(antes, Posicao), 4);

        antes = Posicao;
        _cena.Passo(30);
        // At walking speed 30 steps of a sixtieth make 3 × 30 / 60 = 1.5 units, and all of it must
        // lie along z.
        Assert.Equal(velocidade * 30 * CenaDeTeste.Dt, Posicao.Z - antes.Z, 2);
        Assert.Equal(0f, Posicao.X - antes.X, 3);
    }

    [Fact]
    public void A_slight_push_of_the_joystick_moves_as_fast_as_a_full_one_and_a_released_stick_stops_and_clears_the_flags()
    {
        _cena.Construir();
        _cena.Assentar();
        var centro = _cena.hub._joystick.rectTransform.GetScreenRect().center;

        // One call is a whole drag: press at the centre, move, let two frames pass, measure 30
        // frames, then lift the finger. The release and the frame after it matter, because the
        // next call must start from a stick at rest.
        float Velocidade(Vector2 dedo)
        {
            _cena.input.PointerDown(centro);
            _cena.Passo();
            _cena.input.MoveMouse(dedo);
            _cena.Passo(2);
            var antes = Posicao;
            _cena.Passo(30);
            _cena.input.PointerUp();
            _cena.Passo();
            return (Posicao.Z - antes.Z) / (30 * CenaDeTeste.Dt);
        }

        // A push of 12 px and one of 300 px must both give 3: the stick decides the direction and
        // not how fast.
        Assert.Equal(3f, Velocidade(centro + new Vector2(0, 12)), 1);
        Assert.Equal(3f, Velocidade(centro + new Vector2(0, 300)), 1);

        var parado = Posicao;
        var rotacao = _cena.jogador.transform.rotation;
        _cena.Passo(30);
        Assert.Equal(0f, Horizontal(parado, Posicao), 4);
        // A stick at rest has no direction, so the character must keep the heading it had.
        Assert.Equal(rotacao, _cena.jogador.transform.rotation);
        var anim = _cena.controlador.anim!;
        Assert.False(anim.GetBool("walk"));
        Assert.False(anim.GetBool("run"));
    }

    [Fact]
    public void The_run_button_is_a_latch_that_tints_gold_and_survives_a_stop()
    {
        _cena.Construir();
        _cena.Assentar();
        var imagem = _cena.hub.btnCorrer.GetComponent<Image>()!;

        _cena.hub.btnCorrer.onClick.Invoke();
        Assert.Equal(new Color(1f, 214 / 255f, 0f), imagem.color);
        _cena.input.Hold(KeyCode.W);
        _cena.Passo(3);
        Assert.True(_cena.controlador.anim!.GetBool("run"));
        _cena.input.Release(KeyCode.W);
        _cena.Passo(3);
        Assert.True(_cena.controlador.pressCorrer);
        // Pressing the key again without another click shows that the run comes from the latch,
        // which the stop did not clear.
        _cena.input.Hold(KeyCode.W);
        _cena.Passo(2);
        Assert.Equal(10f, _cena.controlador.velocidadePLayer);

        _cena.hub.btnCorrer.onClick.Invoke();
        Assert.Equal(Color.white, imagem.color);
        // The click changes the latch and the tint at once, but the speed is worked out anew only
        // in the next frame.
        _cena.Passo();
        Assert.Equal(3f, _cena.controlador.velocidadePLayer);
    }

    [Theory]
    [InlineData(KeyCode.LeftShift)]
    [InlineData(KeyCode.RightShift)]
    public void Shift_held_runs_and_walking_comes_back_when_it_is_let_go_leaving_the_latch_off(KeyCode shift)
    {
        _cena.Construir();
        _cena.Assentar();
        _cena.input.Hold(KeyCode.W).Hold(shift);
        _cena.Passo(2);
        var antes = Posicao;
        _cena.Passo(30);
        Assert.Equal(10f, (Posicao.Z - antes.Z) / (30 * CenaDeTeste.Dt), 1);
        Assert.True(_cena.controlador.anim!.GetBool("run"));

        _cena.input.Release(shift);
        _cena.Passo(2);
        Assert.Equal(3f, _cena.controlador.velocidadePLayer);
        Assert.False(_cena.controlador.anim!.GetBool("run"));
        // Shift counts only while it is held; if it set the latch, the character would go on
        // running after the key is let go.
        Assert.False(_cena.controlador.pressCorrer);
        Assert.Equal(Color.white, _cena.hub.btnCorrer.GetComponent<Image>()!.color);
    }

    [Theory]
    [InlineData("parede", true)]
    [InlineData("Untagged", false)]
    [InlineData("terra", false)]
    [InlineData("Inimigo", false)]
    [InlineData("corpoPNG", false)]
    [InlineData("corpoMoeda", false)]
    [InlineData("Relogio", false)]
    [InlineData("corpoCoracao", false)]
    public void Facing_a_wall_the_character_backs_off_at_five_while_other_tags_let_it_walk_on(string tag, bool bloqueia)
    {
        // The wall's face is 2.75 ahead: the step's look-ahead ray reaches it from 0.75 on.
        _cena.Construir(raiz => MapKit.Box("Obstaculo", new Vector3(0, 1.5f, 3f), new Vector3(20, 3, 0.5f), CenaDeTeste.Cinza, raiz, tag: tag));
        _cena.Assentar();
        _cena.input.Hold(KeyCode.W);
        // The frame that moves nothing passes here, before the loop looks at the steps one by one.
        _cena.Passo(2);

        float maisLonge = 0f;
        bool recuou = false;
        for (int i = 0; i < 45; i++)
        {
            var antes = Posicao;
            _cena.Passo();
            float dz = Posicao.Z - antes.Z;
            if (_cena.controlador.collisionNaParede)
            {
                // A blocked step goes straight back at 5 a second, about 0.083 in a frame, instead
                // of forward at 3.
                Assert.Equal(-5f * CenaDeTeste.Dt, dz, 3);
                recuou = true;
            }
            maisLonge = MathF.Max(maisLonge, Posicao.Z);
        }
        Assert.Equal(bloqueia, recuou);
        // The turning point is the wall's face less the ray's reach: 2.75 - 2 = 0.75. With the
        // other tags about 46 moving frames at 3 a second make 2.3, so passing 2 shows that
        // nothing held the character up.
        if (bloqueia) Assert.InRange(maisLonge, 0.7f, 0.8f);
        else Assert.True(maisLonge > 2f, $"stopped at {maisLonge}");
    }

    [Theory]
    [InlineData("parede")]
    [InlineData("escada")]
    [InlineData("rampa")]
    public void Running_the_character_never_passes_through_a_thin_wall_and_climbs_stairs_and_ramps(string obstaculo)
    {
        // The wall carries a free tag: only the body's own step keeps the character out of it.
        _cena.Construir(raiz => _ = obstaculo switch
        {
            "parede" => MapKit.Box("Parede", new Vector3(0, 1.5f, 3f), new Vector3(20, 3, 0.2f), CenaDeTeste.Cinza, raiz),
            "escada" => MapKit.Stairs("Escada", new Vector3(0, 0, 2), new Vector3(0, 2, 5), 3, CenaDeTeste.Cinza, raiz),
            _ => MapKit.Ramp("Rampa", new Vector3(0, 0, 2), new Vector3(0, 2, 6), 3, CenaDeTeste.Cinza, raiz),
        });
        _cena.Assentar();
        _cena.hub.btnCorrer.onClick.Invoke();
        _cena.input.Hold(KeyCode.W);
        float maisAlto = 0f, maisLonge = 0f;
        for (int i = 0; i < 45; i++)
        {
            _cena.Passo();
            maisAlto = MathF.Max(maisAlto, Posicao.Y);
            maisLonge = MathF.Max(maisLonge, Posicao.Z);
        }
        // The near face of this thinner wall is at 3 - 0.1 = 2.9, and the character's position
        // must stop a further 0.3 before it. The lower bound shows that it did run up to the wall.
        if (obstaculo == "parede") Assert.InRange(maisLonge, 2.5f, 2.9f - 0.3f);
        else Assert.True(maisAlto > 1.8f, $"got up to {maisAlto} only");
        // The stairs and the ramp rise by 2, so anything well above that means the character was
        // thrown up instead of carried. The bound holds for the wall as well, which must not be
        // climbed.
        Assert.True(maisAlto < 2.3f, $"flew up to {maisAlto}");
    }

    [Fact]
    public void Meeting_a_wall_at_an_angle_the_character_slides_along_the_reflected_direction_and_never_reaches_it()
    {
        _cena.Construir(raiz => MapKit.Box("Parede", new Vector3(0, 1.5f, 3f), new Vector3(60, 3, 0.5f), CenaDeTeste.Cinza, raiz, tag: "parede"));
        // Facing 45° right of the wall's normal; the camera takes that heading when the match starts.
        _cena.personagens.GetChild(0).rotation = MathUtil.Euler(0, 45, 0);
        _cena.Assentar();
        _cena.input.Hold(KeyCode.W);

        // The heading (1, 0, 1) reflected at a wall that faces -z: the part along the wall stays
        // and the part into it turns round.
        var r = Vector3.Normalize(new Vector3(1, 0, -1));
        int deslizes = 0;
        for (int i = 0; i < 180; i++)
        {
            var antes = Posicao;
            _cena.Passo();
            // Between slides the character walks towards the wall again; those frames are not
            // judged here.
            if (!_cena.controlador.collisionNaParede) continue;
            deslizes++;
            var d = Posicao - antes;
            Assert.Equal(5f * CenaDeTeste.Dt, new Vector2(d.X, d.Z).Length(), 3);
            Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(new Vector3(d.X, 0, d.Z)), r), 3);
            // At 45° a ray of 2 reaches only 2 × 0.707 = 1.41 along z, so the wall's face at 2.75
            // is noticed from about z = 1.34. One walking step past that adds 0.035, which still
            // stays under 1.4.
            Assert.True(Posicao.Z < 1.4f, $"advanced to z = {Posicao.Z}");
        }
        Assert.True(deslizes > 20, $"slid only {deslizes} times");
        // Walking and sliding both carry the character towards +x, so it must make real headway
        // along the wall and not bounce on one spot.
        Assert.True(Posicao.X > 4f, $"got only to x = {Posicao.X}");
    }

    [Fact]
    public void Touching_a_wall_from_the_side_allows_a_jump()
    {
        // Lifted off the floor against a wall: the only contact is the wall's.
        _cena.Construir(raiz => MapKit.Box("Parede", new Vector3(0.55f, 3f, 0), new Vector3(0.5f, 6f, 6f), CenaDeTeste.Cinza, raiz, tag: "parede"));
        _cena.Passo();
        var rb = _cena.jogador.GetComponent<Rigidbody>()!;
        // Without gravity the body stays at height 2, where the floor cannot be the contact that
        // allows the jump.
        rb.useGravity = false;
        rb.position = new Vector3(0f, 2f, 0);
        for (int i = 0; i < 10; i++)
        {
            // The push is renewed in each frame, since the contact takes the speed away. The
            // wall's face is at 0.55 - 0.25 = 0.3.
            rb.velocity = new Vector3(1f, 0, 0); // leaning on the wall
            _cena.Passo();
        }
        Assert.True(_cena.controlador.estaNoChaoJUMP);
        _cena.hub.btnPular.onClick.Invoke();
        Assert.Equal(4f, rb.velocity.Y, 2);
    }

    [Fact]
    public void A_jump_needs_a_contact_and_waits_half_a_second_before_the_next()
    {
        _cena.Construir();
        _cena.Assentar();
        var rb = _cena.jogador.GetComponent<Rigidbody>()!;
        var anim = _cena.controlador.anim!;
        // Reads the speed just before and after the click, with no step between, so gravity has no
        // part in the difference. A refused jump gives exactly 0.
        float Impulso()
        {
            float vy = rb.velocity.Y;
            _cena.hub.btnPular.onClick.Invoke();
            return rb.velocity.Y - vy;
        }

        Assert.Equal(4f, Impulso(), 3); // mass 1: the impulse of 4 is a speed of 4
        Assert.True(anim.GetBool("pular"));
        _cena.Passo(12);
        Assert.Equal(0f, Impulso()); // 0.2 s later: too soon
        _cena.Passo(21);
        // Two separate conditions: podePular covers only the wait of half a second, while
        // estaNoChaoJUMP covers the contact. Here the first is met and the second is not, so the
        // click must do nothing.
        Assert.True(_cena.hub.podePular);
        Assert.False(_cena.controlador.estaNoChaoJUMP);
        Assert.Equal(0f, Impulso()); // 0.55 s: allowed again, but in the air
        Assert.True(anim.GetBool("pular"));
        // 12 + 21 + 13 = 46 steps, about 0.77 s after the jump.
        _cena.Passo(13);
        Assert.False(anim.GetBool("pular")); // cleared at 0.75 s

        // The limit of 120 steps, two seconds, keeps a character that never lands from hanging the
        // test; the jump below would then fail.
        for (int i = 0; i < 120 && !_cena.controlador.estaNoChaoJUMP; i++) _cena.Passo();
        _cena.Passo(2);
        _cena.input.Press(KeyCode.Space);
        float vy0 = rb.velocity.Y;
        _cena.Passo();
        // A key acts inside the step, where gravity also pulls, so the gain is a little under 4
        // and the test asks for more than 3.
        Assert.True(rb.velocity.Y - vy0 > 3f, "the space key jumps once the character is down again");
    }
}
