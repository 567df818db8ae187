using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The save's questions and answers: where an export went, why a text cannot be imported, and "replace your game
/// with this one?" before an import or a restore. A title, a message, a detail line (a path, a save's figures),
/// the main button and, for a question, a cancel button.
/// </summary>
public sealed class SaveMessageWindow : BaseWindowWrapper<SaveMessageWindow>
{
    public const string OkKey = "OK";
    public const string CancelKey = "Cancel";

    /// <summary>The main button's place when a cancel button stands beside it; alone it is centred.</summary>
    public const float QuestionOkX = 200f;

    public Text? txtTitle;
    public Text? txtMessage;
    public Text? txtDetail;
    public Engine.Scene.SceneObject? detailBox;
    public Button? btnOK;
    public Text? txtOK;
    public Button? btnCancel;
    public Button? btnClose;

    private string m_titleKey = string.Empty;
    private string m_messageKey = string.Empty;
    private string m_okKey = OkKey;
    private Action? m_onOk;

    public string Detail { get; private set; } = string.Empty;

    /// <summary>The message's language key, as shown now.</summary>
    public string MessageKey => m_messageKey;

    public bool IsQuestion => m_onOk != null;

    /// <summary>A message to read and close.</summary>
    public static void Tell(string titleKey, string messageKey, string detail) => Open(titleKey, messageKey, detail, OkKey, null);

    /// <summary>A question: <paramref name="onOk"/> runs when the player agrees; cancelling changes nothing.</summary>
    public static void Ask(string titleKey, string messageKey, string detail, string okKey, Action onOk) =>
        Open(titleKey, messageKey, detail, okKey, onOk);

    public override void InitCtrl()
    {
        txtTitle = Bind<Text>("Root/BG/title");
        txtMessage = Bind<Text>("Root/BG/txtMessage");
        txtDetail = Bind<Text>("Root/BG/txtDetail");
        detailBox = SceneObject.Find("Root/BG/detailBox");
        btnOK = Bind<Button>("Root/BG/btnOK");
        txtOK = Bind<Text>("Root/BG/btnOK/Text");
        btnCancel = Bind<Button>("Root/BG/btnCancel");
        btnClose = Bind<Button>("Root/BG/btnClose");
    }

    public override void OnPreOpen() => Refresh();

    public override void InitMsg()
    {
        btnOK?.OnClick.AddListener(OnOkClick);
        btnCancel?.OnClick.AddListener(CloseWindow);
        btnClose?.OnClick.AddListener(CloseWindow);
    }

    public override void ClearMsg()
    {
        btnOK?.OnClick.RemoveListener(OnOkClick);
        btnCancel?.OnClick.RemoveListener(CloseWindow);
        btnClose?.OnClick.RemoveListener(CloseWindow);
    }

    public void OnOkClick()
    {
        var onOk = m_onOk;
        m_onOk = null;
        CloseWindow();
        onOk?.Invoke();
    }

    private static void Open(string titleKey, string messageKey, string detail, string okKey, Action? onOk)
    {
        var window = Instance;
        if (window == null)
        {
            return;
        }

        window.m_titleKey = titleKey;
        window.m_messageKey = messageKey;
        window.Detail = detail;
        window.m_okKey = okKey;
        window.m_onOk = onOk;
        window.Refresh();
        WindowMgr.Instance.OpenWindow<SaveMessageWindow>();
    }

    private void Refresh()
    {
        TextUtil.SetText(txtTitle, m_titleKey);
        TextUtil.SetText(txtMessage, m_messageKey);
        if (txtDetail != null)
        {
            txtDetail.Value = Detail;
        }

        detailBox?.SetActive(Detail.Length > 0);

        TextUtil.SetText(txtOK, m_okKey);
        btnCancel?.SceneObject.SetActive(IsQuestion);
        if (btnOK?.Transform is RectTransform ok)
        {
            ok.AnchoredPosition = ok.AnchoredPosition with { X = IsQuestion ? QuestionOkX : 0f };
        }
    }
}
