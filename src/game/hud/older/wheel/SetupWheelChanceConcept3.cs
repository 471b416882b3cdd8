/*
 * Turns a list of multipliers and chances into slices, reusing the pieces of earlier wheels and
 * adding more only when the list is longer than before. Each piece is filled from the top to its
 * own end, so the order in which the pieces overlap matters.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>Cuts the chance wheel into a slice for each multiplier.</summary>
public sealed class SetupWheelChanceConcept3 : QuorBehaviour
{
    private readonly List<ObjectPartOfWheelConcept3> _pieces = [];

    public required ObjectPartOfWheelConcept3 BaseImageCircle { get; init; }
    public required Transform RootOfWheel { get; init; }

    public IReadOnlyList<ObjectPartOfWheelConcept3> ListPieceOfWheel => _pieces;

    public void SetupWheel(IReadOnlyList<(float Multiple, int Chance)> wheel)
    {
        _pieces.ForEach(piece => piece.SetActive(false));
        float total = wheel.Sum(slice => slice.Chance);
        var start = 0f;
        foreach (var (index, (multiple, chance)) in wheel.Index())
        {
            var isNew = index == _pieces.Count;
            if (isNew)
            {
                _pieces.Add(BaseImageCircle.Instantiate(RootOfWheel));
                // A later slice has the larger fill, so it must lie beneath the earlier ones or it
                // would cover them.
                _pieces[index].Transform.SetAsFirstSibling();
            }

            // Chances 50, 30 and 20 give ends of 0.5, 0.8 and 1, with the prizes at 0.25, 0.65 and
            // 0.9.
            var end = start + (chance / total);
            _pieces[index].SetActive(true);
            _pieces[index].SetData(multiple, end, (start + end) / 2, isNew);
            start = end;
        }
    }
}
