"""The campaign's designed curve, written into the game's data and checked against bot runs.

The curve says what a player who hits four leaps in five has at each level: the top creature
(`top`), the pack size (`hunters`) and so the pack's bite. From it the tool derives every level
record's prey (health follows the pack, a level asking for most of its bites; prey that take two
bites of a middling hunter, so merging pays), its boss, vehicles and egg, and it writes the
creature damage table, the prey catalogue's health and rewards and the egg reward tables. The bot
then plays the result; `check` reads its runs and sets them against the curve and the targets.

usage: python3 tools/balance/design_levels.py write
       python3 tools/balance/design_levels.py show            (the curve, level by level, no writing)
       python3 tools/balance/design_levels.py check RUN_DIR [RUN_DIR ...]   (bot --out folders)
"""
import csv
import json
import math
import os
import statistics
import sys

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src", "Tuskvale", "assets", "config")
LEVELS = os.path.join(ROOT, "levels")
INT_MAX = 2_147_483_647
LESSON_LEVELS = 2          # the first two records belong to the lessons and are kept as they are
CREATURE_LEVELS = 37       # creatures 1 to 37 have a bite; the entry after them is the cage's, which has none
DOUBLING_LEVELS = 25       # up to here a creature bites twice as hard as the level below it
ASK = 0.65                 # a level's health in leaps of the designed pack's average bite, per hunter
PREY_SHARE = 0.45          # prey per hunter a level is sized for ...
MAX_PREY_SHARE = 0.55      # ... and at most
HEAVIEST_BITES = 3.0       # the heaviest prey of a level, in bites of the pack's middle hunter
BOSS_BITES = 2.0           # a boss takes about this many bites of the top creature

# Prey from the lightest to the heaviest: health grows about 3.5x a tier (5x for the last one,
# which the late packs meet), the reward about 2.5x early and less later, so money keeps pace
# with the prices rather than with the bites.
PREY = [
    ("prey_hare", 10, 10), ("prey_goat", 35, 60), ("prey_sheep", 120, 200), ("prey_deer", 400, 450),
    ("prey_boar", 1400, 700), ("prey_camel", 6000, 1000), ("prey_elk", 20000, 1500), ("prey_zebra", 60000, 2000),
    ("prey_buffalo", 300000, 4000),
]
# The level records name prey by their place in the animals database, where vehicles sit among them.
RECORD_IDS = json.load(open(os.path.join(ROOT, "animals_database.json")))["_preyIds"]
RECORD = {tier: RECORD_IDS.index(entry[0]) for tier, entry in enumerate(PREY)}
HEALTH = {RECORD[tier]: entry[1] for tier, entry in enumerate(PREY)}
REWARD = {RECORD[tier]: entry[2] for tier, entry in enumerate(PREY)}
# Vehicles, by their place in the animals database, and the animals they carry (their health is the riders').
VEHICLES = {8: [0], 9: [1, 2], 10: [2, 1, 4]}
VEHICLE_SPANS = {8: (3, 8), 9: (8, 18), 10: (18, 36)}
BOSSES = [("boss_moose", 50, 500), ("boss_rhino", 20000, 2000), ("boss_mammoth", 3000000, 10000)]
BOSS_EVERY = 5

# Egg tables by egg level: the creatures an egg of that level holds, and its money and diamonds.
# The lessons' first egg and cage take a table's last entry: a creature, the one a lesson shows.
EGG_CREATURES = [[2, 3, 3, 4, 2], [4, 5, 6, 7, 5], [8, 9, 10, 11, 9], [12, 13, 14, 15, 13]]
EGG_MONEY = [[100, 250], [500, 1000], [2500, 5000], [5000, 10000]]
EGG_DIAMONDS = [[5, 10], [10, 20], [20, 30], [30, 40]]


def damage(level):
    """A creature's bite: doubling up to DOUBLING_LEVELS, then rising to what ten of them and a x10 fury bite fit in an int."""
    if level <= DOUBLING_LEVELS:
        return 10 * 2 ** (level - 1)
    top = damage(DOUBLING_LEVELS)
    cap = INT_MAX // 10
    return top + (cap - top) * (level - DOUBLING_LEVELS) // (CREATURE_LEVELS - DOUBLING_LEVELS)


# The designed top creature at levels 1, 20, 40, ... 100: quick at first, a level every 5 to 8
# levels later on, where each level up needs twice the merging of the one before.
TOP_CURVE = [(1, 2.0), (20, 7.5), (40, 11.5), (60, 15.5), (80, 17.5), (100, 18.5)]


def top(level):
    """The designed top creature at a level (1-based), fractional."""
    for (l0, t0), (l1, t1) in zip(TOP_CURVE, TOP_CURVE[1:]):
        if level <= l1:
            return t0 + (t1 - t0) * (max(level, l0) - l0) / (l1 - l0)
    return TOP_CURVE[-1][1]


def hunters(level):
    if level <= 20:
        return min(6, 3 + level // 4)
    if level <= 30:
        return 6 + 2 * (level - 20) / 10
    return min(10, 8 + 2 * (level - 30) / 30)


def bite(level):
    """A fractional creature level's bite, for the curve."""
    return 10 * 2 ** (max(level, 1) - 1)


def pack(level):
    """The designed pack: the top creature and the rest close behind it, as a player who merges
    pairs and keeps buying fills the front rows."""
    t = top(level)
    n = int(round(hunters(level)))
    # Late on the front rows spread out: each level up costs twice the merging, and the shop's
    # creatures stop getting better, so only the first few hunters keep up with the top.
    step = 0.25 + 0.045 * max(0.0, t - 10)
    return [bite(t - step * i) for i in range(n)]


def riders(kind):
    return [HEALTH[r] for r in VEHICLES[kind]] if kind in VEHICLES else [HEALTH[kind]]


def design(level):
    """Prey kinds and boss (or None) of a level (1-based).

    A level asks for about ASK of its hunters' leaps at the designed pack's average bite, spread over
    a few prey that each take a couple of bites, so pack power decides how many leaps a prey costs.
    A few prey rather than many: with as many prey as hunters one miss loses the level whatever
    the pack's power. A boss is a wall that takes a couple of the top creature's bites.
    """
    t = top(level)
    bites = pack(level)
    budget = ASK * len(bites) * statistics.mean(bites)
    prey, boss = [], None
    if level % BOSS_EVERY == 0:
        wall = BOSS_BITES * bite(t)
        boss = next((k for k in reversed(range(len(BOSSES))) if BOSSES[k][1] <= wall), 0)
        budget = max(budget * 0.3, budget - BOSSES[boss][1])
    room = max(1, round(MAX_PREY_SHARE * len(bites)) - (1 if boss is not None else 0))
    wanted = budget / max(1, round(PREY_SHARE * len(bites)))
    # No prey needs more than HEAVIEST_BITES bites of the pack's middle hunter.
    heaviest = HEAVIEST_BITES * statistics.median(bites)
    kind = min((k for k in range(len(PREY)) if k == 0 or PREY[k][1] <= heaviest), key=lambda k: abs(math.log(PREY[k][1] / wanted)))
    for vehicle, (low, high) in VEHICLE_SPANS.items():
        if boss is None and low <= level < high and level % 4 == 3 and max(riders(vehicle)) <= 1.5 * wanted:
            prey.append(vehicle)
            budget -= sum(riders(vehicle))
            room -= 1
            break
    count = max(1, min(room, round(budget / PREY[kind][1])))
    # Every third level one of them is a kind lighter: levels of one tier should not all look alike.
    lighter = 1 if kind > 0 and count > 1 and level % 3 == 1 else 0
    prey += [RECORD[kind]] * (count - lighter) + [RECORD[kind - 1]] * lighter
    return prey, boss


def egg_level(level):
    """The egg a level awards: the richest whose weakest creature is below the designed top, so an
    egg holds creatures within about two levels of the player's best, some above it."""
    t = top(level)
    return max(e for e in range(len(EGG_CREATURES)) if e == 0 or min(EGG_CREATURES[e]) <= t - 0.5)


def write():
    stats = json.load(open(os.path.join(ROOT, "merge_creatures_database.json")))
    stats["_hunterStats"] = [{"Damage": damage(level)} for level in range(1, CREATURE_LEVELS + 1)] + [{"Damage": 0}]
    dump(os.path.join(ROOT, "merge_creatures_database.json"), stats)

    catalogue_path = os.path.join(ROOT, "creatures", "prey_catalogue.json")
    catalogue = json.load(open(catalogue_path))
    for entries, table in ((catalogue["prey"], PREY), (catalogue["bosses"], BOSSES)):
        values = {name: (health, reward) for name, health, reward in table}
        for entry in entries:
            entry["health"], entry["reward"] = values[entry["id"]]
    dump(catalogue_path, catalogue)

    eggs_path = os.path.join(ROOT, "egg_rewards_database.json")
    eggs = json.load(open(eggs_path))
    eggs["_perLevelLoot"] = [{"rewards": [f"meat_{EGG_MONEY[e][0]}", f"diamond_{EGG_DIAMONDS[e][0]}"] + [f"creature_{c}" for c in creatures]}
                             for e, creatures in enumerate(EGG_CREATURES)]
    eggs["_perLevelLootCurrency"] = [{"rewards": [f"meat_{m}" for m in EGG_MONEY[e] for _ in range(2)] + [f"diamond_{d}" for d in EGG_DIAMONDS[e]]}
                                     for e in range(len(EGG_CREATURES))]
    dump(eggs_path, eggs)

    ids = json.load(open(os.path.join(ROOT, "levels_database.json")))["_levelIds"]
    for index, level_id in enumerate(ids):
        if index < LESSON_LEVELS:
            continue
        path = os.path.join(LEVELS, level_id + ".json")
        record = json.load(open(path))
        prey, boss = design(index + 1)
        record["preyOnTheHunt"] = prey
        record["isLevelWithBoss"] = boss is not None
        record["boss"] = boss if boss is not None else 0
        record["eggLevel"] = egg_level(index + 1)
        dump(path, record)


def health_of(level):
    prey, boss = design(level)
    return sum(sum(riders(k)) for k in prey) + (BOSSES[boss][1] if boss is not None else 0)


def reward_of(level):
    prey, boss = design(level)
    total = sum(sum(REWARD[r] for r in VEHICLES[k]) if k in VEHICLES else REWARD[k] for k in prey)
    return total + (BOSSES[boss][2] if boss is not None else 0)


def show():
    print("level top hunters pack health reward prey boss egg")
    for level in range(1, 101):
        prey, boss = design(level)
        print(level, round(top(level), 1), round(hunters(level), 1), round(sum(pack(level))), health_of(level),
              reward_of(level), prey, boss, egg_level(level))


def check(folders):
    """Per 20-level band of each run: tries, top creature, hunters, money, cages, eggs; the designed top beside them."""
    print("run band tries(mean/max) top(min..max, design) hunters money_max cages eggs")
    for folder in folders:
        rows = list(csv.DictReader(open(os.path.join(folder, "levels.csv"))))
        for start in range(0, 120, 20):
            band = [r for r in rows if start <= int(r["level_index"]) < start + 20]
            if not band:
                continue
            tries = plays(band)
            tops = [int(r["highest_creature"]) for r in band]
            print(os.path.basename(folder.rstrip("/")), f"{start + 1}-{start + 20}",
                  f"{statistics.mean(tries):.2f}/{max(tries)}",
                  f"{min(tops)}..{max(tops)} ({top(start + 20):.1f})",
                  max(int(r["hunters"]) for r in band), max(int(r["money_after"]) for r in band),
                  sum(int(r.get("cage", 0) or 0) for r in band), max(int(r["eggs"]) for r in band))


def plays(rows):
    """Tries of each play of a level: its attempts up to and with the win. Past the last record
    the game draws levels again, so one level index can be played more than once in a run."""
    tries, run = [], 0
    for r in rows:
        run += 1
        if r["result"] == "win":
            tries.append(run)
            run = 0
    if run:
        tries.append(run)
    return tries


def dump(path, data):
    with open(path, "w") as f:
        json.dump(data, f, indent=4)
        f.write("\n")


if __name__ == "__main__":
    command = sys.argv[1] if len(sys.argv) > 1 else ""
    if command == "write":
        write()
    elif command == "show":
        show()
    elif command == "check" and len(sys.argv) > 2:
        check(sys.argv[2:])
    else:
        sys.exit(__doc__)
