#!/usr/bin/env python3
"""Medians of start-pairs.sh's rounds: each start against the empty window launched just before it, from the launch to
the process gone (wall) and to the first picture shown, and peak memory. Lines without the first picture (older
runs) count for the rest."""
import statistics, sys

rounds = {}
for line in open(sys.argv[1]):
    p = line.split()
    if len(p) in (5, 6):
        shown = float(p[5]) if len(p) == 6 else None
        rounds.setdefault(p[0], []).append((p[1], float(p[4]), int(p[3]), shown))
ratios = {'warm': [], 'first': [], 'warm, to the first picture': [], 'first, to the first picture': [],
          'peak memory, menu 1 frame': [], 'peak memory, menu 300 frames': []}
walls = {}
for runs in rounds.values():
    for i, (label, wall, peak, shown) in enumerate(runs):
        walls.setdefault(label, []).append((wall, peak, shown))
        if i == 0 or runs[i - 1][0] != 'empty':
            continue
        empty = runs[i - 1]
        if label in ('warm', 'first'):
            ratios[label].append(wall / empty[1])
            if shown is not None and empty[3] is not None:
                ratios[label + ', to the first picture'].append(shown / empty[3])
        if label == 'warm':
            ratios['peak memory, menu 1 frame'].append(peak / empty[2])
        if label == 'menu300':
            ratios['peak memory, menu 300 frames'].append(peak / empty[2])
for label, xs in walls.items():
    shown = [s for _, _, s in xs if s is not None]
    to_picture = f", first picture {1000 * statistics.median(shown):.0f} ms" if shown else ""
    print(f"{label:8s} wall {1000 * statistics.median(w for w, _, _ in xs):.0f} ms{to_picture}, peak {statistics.median(p for _, p, _ in xs) / 1024:.0f} MB ({len(xs)} runs)")
for label, xs in ratios.items():
    if xs:
        xs.sort()
        print(f"{label}: x empty {statistics.median(xs):.2f} ({xs[0]:.2f}-{xs[-1]:.2f}, {len(xs)} pairs)")
