namespace Ludo.Desktop.Rendering.Shaders;

/// <summary>The thorough edge-smoothing pass: it decides whether an edge through a pixel runs across or along the
/// image, walks along that edge both ways (up to eight steps of growing length) until the brightness leaves the edge's,
/// and from where the pixel sits between the two ends works out how much of the neighbour across the edge it covers,
/// then reads the image that far towards it. Long, nearly level edges (the board's rims and stripes) so get a smooth
/// ramp over their whole stair step instead of a blur of a few pixels; a thin detail brighter or darker than all around
/// it is blended by how much it stands out. Pixels whose neighbourhood barely changes keep their colour.</summary>
public static class EdgeSearchShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        out vec4 finalColor;

        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        const float contrastFloor = 0.0312;
        const float contrastShare = 0.125;
        const float subpixelShare = 0.75;
        const int searchSteps = 8;

        // The image has no mip-maps: reading level 0 outright spares the software renderer the level's derivatives.
        vec3 colourAt(vec2 uv) { return textureLod(texture0, uv, 0.0).rgb; }
        float lumaAt(vec2 uv) { return dot(colourAt(uv), toLuma); }

        // The steps grow with the distance walked (1, 1.5, 2 ×4, 4, 8 pixels: 22.5 in all); written out, since a
        // look-up table indexed in a loop costs a software renderer far more than a few comparisons.
        float stepLength(int i) { return i == 0 ? 1.0 : i == 1 ? 1.5 : i < 6 ? 2.0 : i == 6 ? 4.0 : 8.0; }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 centre = colourAt(uv);
            float lumaM = dot(centre, toLuma);
            float lumaN = lumaAt(uv + vec2(0.0, -1.0) * texelSize);
            float lumaS = lumaAt(uv + vec2(0.0, 1.0) * texelSize);
            float lumaW = lumaAt(uv + vec2(-1.0, 0.0) * texelSize);
            float lumaE = lumaAt(uv + vec2(1.0, 0.0) * texelSize);
            float lumaMin = min(lumaM, min(min(lumaN, lumaS), min(lumaW, lumaE)));
            float lumaMax = max(lumaM, max(max(lumaN, lumaS), max(lumaW, lumaE)));
            float range = lumaMax - lumaMin;
            if (range < max(contrastFloor, lumaMax * contrastShare))
            {
                finalColor = vec4(centre, 1.0);
                return;
            }
            float lumaNW = lumaAt(uv + vec2(-1.0, -1.0) * texelSize);
            float lumaNE = lumaAt(uv + vec2(1.0, -1.0) * texelSize);
            float lumaSW = lumaAt(uv + vec2(-1.0, 1.0) * texelSize);
            float lumaSE = lumaAt(uv + vec2(1.0, 1.0) * texelSize);

            // An edge running along x changes brightness down y, and the other way round.
            float acrossY = 2.0 * abs(lumaN + lumaS - 2.0 * lumaM) + abs(lumaNW + lumaSW - 2.0 * lumaW) + abs(lumaNE + lumaSE - 2.0 * lumaE);
            float acrossX = 2.0 * abs(lumaW + lumaE - 2.0 * lumaM) + abs(lumaNW + lumaNE - 2.0 * lumaN) + abs(lumaSW + lumaSE - 2.0 * lumaS);
            bool alongX = acrossY >= acrossX;

            float lumaBefore = alongX ? lumaN : lumaW;
            float lumaAfter = alongX ? lumaS : lumaE;
            float gradientBefore = abs(lumaBefore - lumaM);
            float gradientAfter = abs(lumaAfter - lumaM);
            bool towardsBefore = gradientBefore >= gradientAfter;
            float stepAcross = (alongX ? texelSize.y : texelSize.x) * (towardsBefore ? -1.0 : 1.0);
            float edgeLuma = 0.5 * (lumaM + (towardsBefore ? lumaBefore : lumaAfter));
            float gradientScaled = 0.25 * max(gradientBefore, gradientAfter);

            // Walk along the edge's midline, both ways, until the brightness there leaves the edge's.
            vec2 onEdge = uv + (alongX ? vec2(0.0, stepAcross) : vec2(stepAcross, 0.0)) * 0.5;
            vec2 along = alongX ? vec2(texelSize.x, 0.0) : vec2(0.0, texelSize.y);
            vec2 end1 = onEdge - along;
            vec2 end2 = onEdge + along;
            float lumaEnd1 = lumaAt(end1) - edgeLuma;
            float lumaEnd2 = lumaAt(end2) - edgeLuma;
            bool done1 = abs(lumaEnd1) >= gradientScaled;
            bool done2 = abs(lumaEnd2) >= gradientScaled;
            for (int i = 1; i < searchSteps && !(done1 && done2); i++)
            {
                if (!done1)
                {
                    end1 -= along * stepLength(i);
                    lumaEnd1 = lumaAt(end1) - edgeLuma;
                    done1 = abs(lumaEnd1) >= gradientScaled;
                }
                if (!done2)
                {
                    end2 += along * stepLength(i);
                    lumaEnd2 = lumaAt(end2) - edgeLuma;
                    done2 = abs(lumaEnd2) >= gradientScaled;
                }
            }

            float distance1 = alongX ? uv.x - end1.x : uv.y - end1.y;
            float distance2 = alongX ? end2.x - uv.x : end2.y - uv.y;
            bool nearer1 = distance1 < distance2;
            float edgeOffset = 0.5 - min(distance1, distance2) / (distance1 + distance2);
            // Only the end whose brightness moves the way the pixel's does bounds the step the pixel belongs to.
            bool centreDarker = lumaM < edgeLuma;
            bool endAgrees = ((nearer1 ? lumaEnd1 : lumaEnd2) < 0.0) != centreDarker;
            float offset = endAgrees ? edgeOffset : 0.0;

            float lumaAverage = (2.0 * (lumaN + lumaS + lumaW + lumaE) + lumaNW + lumaNE + lumaSW + lumaSE) / 12.0;
            float standOut = clamp(abs(lumaAverage - lumaM) / range, 0.0, 1.0);
            float smoothStandOut = (3.0 - 2.0 * standOut) * standOut * standOut;
            offset = max(offset, smoothStandOut * smoothStandOut * subpixelShare);

            vec2 readAt = uv + (alongX ? vec2(0.0, stepAcross) : vec2(stepAcross, 0.0)) * offset;
            finalColor = vec4(colourAt(readAt), 1.0);
        }
        """;
}
