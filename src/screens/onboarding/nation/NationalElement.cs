/*
 * Shows one nation in the list and passes a press on to the model's callback with the nation's
 * record. Until UpdateViews has set a model, the id is empty and a press does nothing.
 */
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>A nation's row: its flag and its name.</summary>
public sealed class NationalElement : BaseViewBehaviour
{
    private NationalItemModel? _model;

    public required Label NationName { get; init; }
    public required Image Flag { get; init; }

    public string NationalId => _model?.NationalClubRecord.NationalId ?? string.Empty;

    public override void UpdateViews(BaseModel model)
    {
        if (model is NationalItemModel nation)
        {
            _model = nation;
            // Reads the model through NationalId, so the model must be set first.
            NationName.Text = NationalId;
            Flag.Sprite = CommonSpriteData.GetNationalFlag(nation.NationalClubRecord.FlagIcon) ?? Art.Icon("flag");
        }
    }

    public void OnClicked() => _model?.OnClicked(_model.NationalClubRecord);

    public override void OnItemDisable()
    {
    }
}
