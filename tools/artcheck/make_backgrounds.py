"""Backgrounds: sky bands, two wide tileable hill layers, three clouds and a smiling sun.
Hills are tileable: their left and right edges meet when placed end to end."""
import math
from svgkit import *

SKY_TOP, SKY_MID, SKY_LOW = "#8fd3ff", "#bfe9ff", "#fff4d6"


def gradient_only(svgtext):
    """Marks a backdrop whose colour changes only from top to bottom: the game draws it as bands of colour,
    with no texture the size of the window."""
    return svgtext.replace(">\n", ' data-fill="vertical-gradient">\n', 1)


def mix(a, b, t):
    a = [int(a[i:i + 2], 16) for i in (1, 3, 5)]
    b = [int(b[i:i + 2], 16) for i in (1, 3, 5)]
    return "#%02x%02x%02x" % tuple(round(a[i] + (b[i] - a[i]) * t) for i in range(3))


def sky():
    W, H = 4000, 2200
    n = 18
    b = rect(0, 0, W, H, 0, fill=SKY_TOP)
    for i in range(1, n):
        t = i / (n - 1)
        col = mix(SKY_TOP, SKY_MID, t / 0.6) if t < 0.6 else mix(SKY_MID, SKY_LOW, (t - 0.6) / 0.4)
        y = H * (0.08 + 0.92 * t ** 1.15)
        # each band is a very wide gentle arc, so the steps read as soft light rather than stripes
        b += path(f"M0,{y + 40:.0f} Q{W / 2},{y - 60:.0f} {W},{y + 40:.0f} L{W},{H} L0,{H} Z", fill=col)
    return gradient_only(svg(W, H, b))


def ground():
    """The meadow below the near hills, in the colour of their foot, for windows taller than the hills reach; its
    flowers are drawings of their own scattered over it (see flower_drawing)."""
    W, H = 3200, 1600
    b = rect(0, 0, W, H, 0, fill="#7ed957") + rect(0, 0, W, H, 0, fill="#4fb83a", opacity=0.35)
    return gradient_only(svg(W, H, b, pivot=(W / 2, 0)))


def flower_drawing(col):
    # petals 9 units round at 12 from the middle, with half their outline: a fixed box, pivot in the middle
    return trimmed(flower(40, 40, col), 80, 80, pivot=(40, 40), box=(16, 16, 48, 48))[0]


def ridge(W, base, amps, phase=0.0, n=80):
    """Points of a periodic ridge (period W) made of sines with whole numbers of waves."""
    pts = []
    for i in range(n + 1):
        x = W * i / n
        y = base
        for k, a in amps:
            y -= a * math.sin(2 * math.pi * k * x / W + phase * k)
        pts.append((x, y))
    return pts


def smooth(pts):
    from shapes import open_curve
    return open_curve(pts, 1.0)


def hills(W, H, layers, outline, tufts=None, bushes=None):
    b = ""
    for base, amps, phase, col, shade in layers:
        pts = ridge(W, base, amps, phase)
        top = smooth(pts)
        b += path(top + f" L{W},{H + 20} L0,{H + 20} Z", fill=col)
        sh = ridge(W, base + 70, amps, phase)
        b += path(smooth(sh) + f" L{W},{H + 20} L0,{H + 20} Z", fill=shade, opacity=0.35)
        # the outline runs past both edges, so neighbouring tiles join without a cap
        ext = [(x - W, y) for x, y in pts[-6:-1]] + pts + [(x + W, y) for x, y in pts[1:6]]
        b += path(smooth(ext), **stroke_style(outline, OUT_W))
        b += path(smooth([(x, y + 14) for x, y in ext]), opacity=0.35, **stroke_style("#ffffff", 8))
    if bushes:
        b += bushes
    # cut to the tile: a tile is exactly W wide
    return b


def bush(cx, cy, r, col, ink):
    b = ""
    lobes = [(-r * 0.9, 0, r * 0.7), (0, -r * 0.45, r), (r * 0.9, 0, r * 0.7)]
    for x, y, rr in lobes:
        b += circle(cx + x, cy + y, rr + OUT_W / 2, fill=ink)
    for x, y, rr in lobes:
        b += circle(cx + x, cy + y, rr - OUT_W / 2, fill=col)
    b += circle(cx - r * 0.2, cy - r * 0.7, r * 0.22, fill="#ffffff", opacity=0.35)
    return b


def flower(cx, cy, col):
    b = ""
    for i in range(5):
        a = math.radians(i * 72 - 90)
        b += circle(cx + 12 * math.cos(a), cy + 12 * math.sin(a), 9, fill=col, stroke="#2f7a2a", stroke_width=3)
    b += circle(cx, cy, 8, fill="#ffc83d", stroke="#2f7a2a", stroke_width=3)
    return b


def hills_far():
    W, H = 3200, 760
    layers = [(230, [(1, 60), (2, 40), (3, 18)], 0.4, "#a6e38a", "#6fbf5a")]
    b = hills(W, H, layers, "#5aa34a")
    return svg(W, H, b, pivot=(W / 2, H))


def hills_near():
    W, H = 3200, 460
    layers = [(200, [(1, 40), (2, 34), (4, 14)], 1.3, "#7ed957", "#4fb83a")]
    extra = ""
    import random
    rnd = random.Random(4)
    for x in (260, 1180, 2150, 2900):
        y = ridge(W, 200, [(1, 40), (2, 34), (4, 14)], 1.3, n=3200)[int(x)][1]
        extra += bush(x, y + 14, 46, "#4fb83a", "#2f7a2a")
    for i in range(26):
        x = rnd.uniform(60, W - 60)
        y = ridge(W, 200, [(1, 40), (2, 34), (4, 14)], 1.3, n=3200)[int(x)][1] + rnd.uniform(70, 220)
        extra += flower(x, y, rnd.choice(["#ffffff", "#ff8fb1", "#ffc83d", "#b89cff"]))
    b = hills(W, H, layers, "#2f7a2a", bushes=extra)
    return svg(W, H, b, pivot=(W / 2, H))


def cloud(lobes, w, h):
    """lobes: (x, y, r); a flat-bottomed puff with one soft blue outline."""
    ink = "#9cc3e6"
    base_y = max(y + r * 0.5 for x, y, r in lobes)
    x0 = min(x for x, y, r in lobes)
    x1 = max(x for x, y, r in lobes)
    flat = f"M{x0:.0f},{base_y - 30:.0f} L{x1:.0f},{base_y - 30:.0f} Q{x1 + 20:.0f},{base_y:.0f} {x1 - 20:.0f},{base_y:.0f} L{x0 + 20:.0f},{base_y:.0f} Q{x0 - 20:.0f},{base_y:.0f} {x0:.0f},{base_y - 30:.0f} Z"
    b = ""
    for x, y, r in lobes:
        b += circle(x, y, r + OUT_W, fill=ink)
    b += path(flat, fill=ink, stroke=ink, stroke_width=2 * OUT_W, stroke_linejoin="round")
    for x, y, r in lobes:
        b += circle(x, y, r, fill="#e6f3fc")
    b += path(flat, fill="#e6f3fc")
    for x, y, r in lobes:
        b += circle(x - r * 0.12, y - r * 0.16, r * 0.86, fill="#ffffff")
    b += circle(lobes[1][0] - lobes[1][2] * 0.35, lobes[1][1] - lobes[1][2] * 0.4, lobes[1][2] * 0.16, fill="#ffffff")
    return trimmed(b, w, h)[0]


def sun():
    cx, cy, r = 170, 170, 92
    b = ""
    for i in range(12):
        a = i * 30
        b += g(path("M-24,-96 C-20,-128 -14,-148 0,-148 C14,-148 20,-128 24,-96 Z", fill="#ffb020", stroke="#d9801a", stroke_width=OUT_W, stroke_linejoin="round"),
               transform=f"translate({cx} {cy}) rotate({a})")
    b += circle(cx, cy, r + 4, fill="#ffd85a", stroke="#d9801a", stroke_width=OUT_W)
    b += path(f"M{cx - 80},{cy + 30} Q{cx - 40},{cy + 96} {cx + 40},{cy + 84} Q{cx + 84},{cy + 60} {cx + 88},{cy + 10} "
              f"Q{cx + 70},{cy + 80} {cx},{cy + 86} Q{cx - 60},{cy + 84} {cx - 80},{cy + 30} Z", fill="#ffb020", opacity=0.5)
    b += path(f"M{cx - 56},{cy - 50} Q{cx - 30},{cy - 78} {cx + 4},{cy - 78}", opacity=0.6, **stroke_style("#ffffff", 12))
    for s in (-1, 1):   # closed happy eyes
        b += path(f"M{cx + s * 32 - 14},{cy - 6} Q{cx + s * 32},{cy - 22} {cx + s * 32 + 14},{cy - 6}", **stroke_style("#7a3e12", OUT_W))
        b += ellipse(cx + s * 52, cy + 18, 14, 8, fill="#ff7a5a", opacity=0.5)
    b += path(f"M{cx - 22},{cy + 22} Q{cx},{cy + 46} {cx + 22},{cy + 22}", **stroke_style("#7a3e12", OUT_W))
    return trimmed(b, 340, 340)[0]


def build():
    write("backgrounds/sky.svg", sky())
    write("backgrounds/ground.svg", ground())
    for name, col in (("white", "#ffffff"), ("pink", "#ff8fb1"), ("lilac", "#b89cff")):
        write(f"backgrounds/flower_{name}.svg", flower_drawing(col))
    write("backgrounds/hills_far.svg", hills_far())
    write("backgrounds/hills_near.svg", hills_near())
    write("backgrounds/cloud_a.svg", cloud([(90, 110, 56), (170, 80, 74), (256, 104, 58), (320, 124, 40)], 420, 220))
    write("backgrounds/cloud_b.svg", cloud([(80, 92, 46), (150, 70, 60), (220, 94, 44)], 320, 180))
    write("backgrounds/cloud_c.svg", cloud([(70, 120, 44), (140, 94, 58), (214, 70, 72), (296, 96, 56), (360, 124, 38)], 460, 220))
    write("backgrounds/sun.svg", sun())


if __name__ == "__main__":
    build()
