using FugaMeme.Engine.Input;
using FugaMeme.Engine.UI;
using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Mundo;

/// <summary>The look rule both camera rigs share: a drag turns yaw and pitch, the pitch held within a limit both ways.</summary>
public static class CameraOlhar
{
    /// <summary>
    /// Turns by a drag of <paramref name="arrasto"/> pixels this frame: right adds yaw, up lowers the pitch (looks up).
    /// Returns the rotation of pitch <paramref name="rotY"/>, yaw <paramref name="rotX"/>, no roll.
    /// </summary>
    public static Quaternion Girar(ref float rotX, ref float rotY, Vector2 arrasto, float sensibilidade, float limite, float dt)
    {
        rotX += arrasto.X * sensibilidade * dt;
        rotY = Mathf.Clamp(rotY - arrasto.Y * sensibilidade * dt, -limite, limite);
        return MathUtil.Euler(rotY, rotX, 0f);
    }

    /// <summary>Where a rig's pivot sits: <paramref name="altura"/> above the character along its own up.</summary>
    public static Vector3 Acima(Transform alvo, float altura) => alvo.position + alvo.up * altura;

    /// <summary>Whether a touch moved this frame without lying on a user-interface element.</summary>
    public static bool ArrastoLivre(Touch t) =>
        t.phase == TouchPhase.Moved && !EventSystem.current.IsPointerOverGameObject(t.fingerId);

    /// <summary>This frame's movement of the last touch that moved on the right half of the screen off the interface.</summary>
    public static Vector2 ArrastoNaDireita()
    {
        var d = Vector2.Zero;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.position.X > Screen.width / 2 && ArrastoLivre(t)) d = t.deltaPosition;
        }
        return d;
    }
}
