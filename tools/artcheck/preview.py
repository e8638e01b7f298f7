"""Preview characters exactly as the game builds them: each part sprite's pivot is put at its
layout offset from the character root, tints multiply the drawing. Writes PNGs (default: /tmp/numbo-art).

  python3 preview.py                      # default character + a grid of random characters
  python3 preview.py --seed 7 --count 24
"""
import argparse, json, os, random, re, subprocess

HERE = os.path.dirname(os.path.abspath(__file__))
RES = os.path.join(HERE, "..", "..", "assets", "Resources")
HEX = re.compile(r"#([0-9a-fA-F]{6})\b")


def load_part(path):
    text = open(os.path.join(RES, path + ".svg")).read()
    m = re.search(r'viewBox="([-\d.]+) ([-\d.]+) ([-\d.]+) ([-\d.]+)"', text)
    x0, y0, w, h = map(float, m.groups())
    pm = re.search(r'data-pivot="([-\d.]+) ([-\d.]+)"', text)
    pivot = (float(pm.group(1)), float(pm.group(2))) if pm else (x0 + w / 2, y0 + h / 2)
    inner = text[text.index(">", text.index("<svg")) + 1: text.rindex("</svg>")]
    return inner, pivot, (x0, y0, w, h)


def hex_to_rgba(s):
    s = s.lstrip("#")
    v = [int(s[i:i + 2], 16) / 255 for i in range(0, len(s), 2)]
    return v + [1.0] * (4 - len(v))


def tint_svg(inner, tint):
    if tint is None:
        return inner, 1.0
    r, g, b, a = tint

    def mul(m):
        c = m.group(1)
        cr, cg, cb = (int(c[i:i + 2], 16) / 255 for i in (0, 2, 4))
        return "#%02x%02x%02x" % (round(cr * r * 255), round(cg * g * 255), round(cb * b * 255))
    return HEX.sub(mul, inner), a


def lerp_color(rng, t):
    lo, hi = hex_to_rgba(rng["bottom"]), hex_to_rgba(rng["top"])
    t = min(1, max(0, t))
    return [lo[i] + t * (hi[i] - lo[i]) for i in range(4)]


def character_svg(model, config, layout, root, suffix="", scale=1.0):
    """model: {part: (spriteId, colorId or None, value)}; root: frame point of the character root."""
    parts_cfg = {p["id"]: p for p in config["parts"]}
    slots = []
    for key, off in layout.items():
        part = key.split("_")[0]
        side = key.split("_")[1] if "_" in key else None
        sid, cid, val = model[part]
        name = f"{part}_{sid}" + (f"_{side}" if side else "") + suffix
        inner, (px, py), _ = load_part(f"{config['partResourcePath']}/{name}")
        ranges = {c["id"]: c for c in parts_cfg[part]["colors"]}
        tint = lerp_color(ranges[cid], val) if cid in ranges else None
        inner, alpha = tint_svg(inner, tint)
        tx = root[0] + off["x"] * 100 * scale - px * scale
        ty = root[1] - off["y"] * 100 * scale - py * scale
        slots.append((off.get("order", 0), f'<g transform="translate({tx:.2f} {ty:.2f}) scale({scale})" opacity="{alpha:.3f}">{inner}</g>'))
    slots.sort(key=lambda s: s[0])
    shadow = f'<ellipse cx="{root[0]}" cy="{root[1] - 4 * scale}" rx="{120 * scale}" ry="{16 * scale}" fill="#000" opacity="0.17"/>'
    return shadow + "".join(s for _, s in slots)


def render(svg_body, w, h, out, bg="#bfe9ff"):
    text = f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}"><rect width="{w}" height="{h}" fill="{bg}"/>{svg_body}</svg>'
    sp = out[:-4] + ".svg"
    open(sp, "w").write(text)
    subprocess.run(["rsvg-convert", sp, "-o", out], check=True)
    return out


def random_model(config, rnd):
    m = {}
    for p in config["parts"]:
        sid = rnd.choice(p["path"])
        if p["colors"]:
            c = rnd.choice(p["colors"])
            m[p["id"]] = (sid, c["id"], rnd.choice([0.2, 0.5, 0.8]))
        else:
            m[p["id"]] = (sid, None, 0.5)
    return m


DEFAULT = {"body": ("b", "blue", 0.5), "hair": ("a", "dark_blue", 0.5), "mouth": ("d", None, 0.5),
           "eyes": ("b", None, 0.5), "hand": ("a", "blue", 0.5), "foot": ("a", "dark_blue", 0.5)}


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--out", default="/tmp/numbo-art")
    ap.add_argument("--seed", type=int, default=1)
    ap.add_argument("--count", type=int, default=15)
    ap.add_argument("--suffix", default="")
    a = ap.parse_args()
    os.makedirs(a.out, exist_ok=True)
    config = json.load(open(os.path.join(RES, "characters", "colors.json")))
    layout = json.load(open(os.path.join(RES, "characters", "layout.json")))
    print(render(character_svg(DEFAULT, config, layout, (250, 370), a.suffix), 500, 400, f"{a.out}/default{a.suffix}.png"))
    rnd = random.Random(a.seed)
    cols = 5
    rows = (a.count + cols - 1) // cols
    body = ""
    for i in range(a.count):
        m = random_model(config, rnd)
        body += character_svg(m, config, layout, (150 + 300 * (i % cols), 370 + 380 * (i // cols)), a.suffix)
    print(render(body, 300 * cols, 380 * rows + 30, f"{a.out}/grid_s{a.seed}{a.suffix}.png"))
    # every drawing of each part on the default character, one row per part
    body = ""
    for r, part in enumerate(["body", "hair", "eyes", "mouth", "hand", "foot"]):
        for i, sid in enumerate("abcde"):
            m = dict(DEFAULT)
            m[part] = (sid,) + DEFAULT[part][1:]
            body += character_svg(m, config, layout, (150 + 300 * i, 350 + 340 * r), a.suffix)
    print(render(body, 1500, 340 * 6 + 30, f"{a.out}/each_part{a.suffix}.png"))


if __name__ == "__main__":
    main()
