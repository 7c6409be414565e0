namespace Tarnwick.Game.Framework.Localization;

/// <summary>Receives the translations of a <see cref="Localize"/> component; an empty text means no translation.</summary>
public interface ILocalizeTarget
{
    void OnLocalized(Localize source, string mainTranslation, string secondaryTranslation);
}
