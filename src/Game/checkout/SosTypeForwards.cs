using System.Collections;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout;

/// <summary>The report rules asked in the scene's own kinds of event, which are the model's <see cref="ReportKind"/> by value.</summary>
public static class SosTypeRules
{
    extension(ReportRules)
    {
        /// <summary>Whether the phase carries this kind of event: the sale plan's entry in a sale stage, otherwise the stage's own flag.</summary>
        public static bool IsInPlay(StageSettingItem? stage, IReadOnlyList<RegisterScene.SOS_Type> salePlan, int phase, RegisterScene.SOS_Type kind)
        {
            if (stage is null) return false;
            if (stage.EnableSale) return phase >= 0 && phase < salePlan.Count && salePlan[phase] == kind;
            return ReportRules.StageEnables(stage, (ReportKind)kind);
        }
    }
}

/// <summary>The sale plan's kinds, read as the scene's kinds of event without copying them.</summary>
sealed class SosTypeList : IReadOnlyList<RegisterScene.SOS_Type>
{
    readonly SalePlan m_Plan;

    public SosTypeList(SalePlan plan) => m_Plan = plan;

    public RegisterScene.SOS_Type this[int index] => (RegisterScene.SOS_Type)m_Plan.Kinds[index];

    public int Count => m_Plan.Kinds.Count;

    public IEnumerator<RegisterScene.SOS_Type> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
