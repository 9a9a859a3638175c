/*
 * Checks how posted notices are shown, expire and let clicks through. The board is static, so it
 * is reset before and after each test to keep notices from leaking between them. Posts are
 * followed by a scene step before the showing list or the button is checked.
 */
using System.Numerics;
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Tests.UI;

public sealed class NoticeBoardTests : IDisposable
{
    public NoticeBoardTests() => NoticeBoard.Reset();

    public void Dispose() => NoticeBoard.Reset();

    [Fact]
    public void A_text_is_shown_once_for_a_while_however_often_it_is_posted()
    {
        var s = new UIScene();
        NoticeBoard.Post("Não foi possível salvar.");
        s.Step();
        NoticeBoard.Post("Não foi possível salvar.");
        NoticeBoard.Post("Outra coisa.");
        s.Step();
        Assert.Equal(["Não foi possível salvar.", "Outra coisa."], NoticeBoard.Current().showing);

        // One second past the display time, so both notices have run out.
        s.world.Tick(NoticeBoard.Seconds + 1);
        s.Step();
        Assert.Empty(NoticeBoard.Current().showing);
        NoticeBoard.Post("Não foi possível salvar."); // the watcher keeps posting while the trouble lasts
        s.Step();
        // Expiry does not make the text new again: a repeated post stays hidden, or a lasting
        // trouble would bring its notice back endlessly.
        Assert.Empty(NoticeBoard.Current().showing);
    }

    [Fact]
    public void Clicks_go_through_the_notice_to_what_lies_under_it()
    {
        var s = new UIScene();
        var button = UIControls.CreateButton(s.root, "Sair", "Sair");
        var rect = button.rectTransform;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 1f);
        // Anchored to the top centre and moved down 110 units, so the click at its centre has to
        // pass through the panel.
        rect.anchoredPosition = new Vector2(0, -110); // under the notice panel
        int clicked = 0;
        button.onClick.AddListener(() => clicked++);
        NoticeBoard.Post("Aviso por cima do botão.");
        s.Step();

        s.Click(UIScene.Centre(button));

        Assert.Equal(1, clicked);
    }
}
