using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Platform.Compliance.Screens;

/// <summary>The real-name form: the card picture, a short why, the two fields and the confirm button; no way to close it.</summary>
public static class RealNameInputLayout
{
    public const string Note = "按照国家规定，进入游戏前需要完成实名登记。姓名和证件号只在本机核对年龄，不会被保存或上传。";
    public const int NameLimit = 20;
    public const int IdLimit = 18;

    public static RealNameInputUI Build(Transform parent)
    {
        var picture = Kit.Row(Kit.Picture(ComplianceIcons.IdCard, 200));
        var note = Kit.Label(Note, TextStyle.Body, out var noteText);
        noteText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var name = Kit.TextField("请输入真实姓名", out var nameInput, NameLimit);
        name.SceneObject.Name = "RealNameInput";
        var id = Kit.TextField("请输入身份证号码", out var idInput, IdLimit);
        id.SceneObject.Name = "IdNumberInput";
        var confirm = Kit.Button("确认", Tone.Buy, out var confirmBtn);
        confirm.SceneObject.Name = "RealNameConfirm";

        var dialog = Kit.Dialog("实名认证", out var close, picture, note, name, id, Kit.Row(confirm));
        // The form has no way out but a number that passes.
        close.SceneObject.SetActive(false);
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        dialog.SceneObject.SetActive(false);
        return dialog.Add(new RealNameInputUI
        {
            uiName = UINameEnum.RealNameInputUI,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            nameInput = nameInput,
            idInput = idInput,
            confirmBtn = confirmBtn,
        });
    }
}
