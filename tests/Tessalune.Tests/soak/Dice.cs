namespace Varnel.Tessalune.Tests.Soaking;

internal static class Dice
{
    extension(Random random)
    {
        public bool Chance(double probability) => random.NextDouble() < probability;

        public T Pick<T>(params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        /// <summary>Does one of the deeds, each as often as its weight says.</summary>
        public void DoOne(params (int Weight, Action Deed)[] deeds)
        {
            var roll = random.Next(deeds.Sum(entry => entry.Weight));
            deeds.First(entry => (roll -= entry.Weight) < 0).Deed();
        }
    }
}
